namespace Hearth.UI;

/// <summary>What one shape of a <see cref="VectorPicture"/> is.</summary>
public enum PictureShapeKind
{
    /// <summary>A filled rectangle from (A, B) to (C, D).</summary>
    Rectangle,
    /// <summary>A filled rectangle from (A, B) to (C, D) with corners rounded by E times its smaller side in pixels.</summary>
    RoundedRectangle,
    /// <summary>An ellipse centred on (A, B) with radii C and D of the picture's width and height, or a pie slice from E degrees over F degrees.</summary>
    Ellipse,
    /// <summary>A circle, round in pixels, centred on (A, B) with radius C times the picture's smaller side.</summary>
    Circle,
    /// <summary>A band between radii C (outer) and D (inner) around (A, B), from E degrees over F degrees; radii are fractions of the smaller side.</summary>
    Arc,
    /// <summary>A filled triangle (A, B), (C, D), (E, F).</summary>
    Triangle,
    /// <summary>A filled polygon through the points, drawn as a fan around their centre (convex or star-shaped about it).</summary>
    Polygon,
    /// <summary>A straight line from (A, B) to (C, D), E times the picture's smaller side thick.</summary>
    Stroke,
}
