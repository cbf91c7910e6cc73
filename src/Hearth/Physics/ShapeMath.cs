/*
 * Answers geometric questions about spheres, capsules and oriented boxes: whether two touch, how
 * far apart they are, which way to push one out, and where a ray enters. Nothing is stored between
 * calls, so each result depends only on the arguments. Spheres and capsules are handled as
 * segments with a radius, which leaves segment-to-segment and segment-to-box distance to serve
 * both Overlaps and PushOut, while two boxes go through separating axes. Raycast picks a routine
 * by shape kind, and the capsule routine builds on the sphere one. Box work is done in the box's
 * own frame, and results are turned back to world space at the end.
 */
using System;
using System.Numerics;

namespace Hearth.Physics;

/// <summary>Overlap, distance, push-out and ray tests between contact volumes.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// Compared with squared lengths, so a segment shorter than about 0.00003 units counts as a
    /// point.
    /// </summary>
    private const float Epsilon = 1e-9f;

    /// <summary>
    /// Cheap rejection that PhysicsWorld runs before the exact test. A false result ends the matter
    /// for that pair, so Min and Max must enclose the whole shape. The comparisons include equality
    /// because Overlaps counts touching as contact.
    /// </summary>
    public static bool BoundsOverlap(in ContactShape a, in ContactShape b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X &&
        a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y &&
        a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    /// <summary>Whether two volumes touch or overlap (touching counts).</summary>
    public static bool Overlaps(in ContactShape a, in ContactShape b)
    {
        // Boxes are sorted out first because the code further down reads Radius and the segment
        // ends, which describe only round shapes. A round shape against a box overlaps when its
        // segment comes within its radius of the box.
        if (a.Kind == ShapeKind.Box)
        {
            return b.Kind == ShapeKind.Box ? BoxBox(a, b) : SegmentBoxDistanceSq(a, b.A, b.B, out _, out _) <= b.Radius * b.Radius;
        }
        if (b.Kind == ShapeKind.Box) return SegmentBoxDistanceSq(b, a.A, a.B, out _, out _) <= a.Radius * a.Radius;
        // Spheres and capsules are both segments swept by a ball (a sphere's segment has no length).
        float r = a.Radius + b.Radius;
        float d2;
        if (a.Kind == ShapeKind.Sphere && b.Kind == ShapeKind.Sphere) d2 = Vector3.DistanceSquared(a.Center, b.Center);
        else if (a.Kind == ShapeKind.Sphere) d2 = Vector3.DistanceSquared(a.Center, ClosestOnSegment(a.Center, b.A, b.B));
        else if (b.Kind == ShapeKind.Sphere) d2 = Vector3.DistanceSquared(b.Center, ClosestOnSegment(b.Center, a.A, a.B));
        else d2 = SegmentSegmentDistanceSq(a.A, a.B, b.A, b.B, out _, out _);
        // Comparing squares avoids a square root; equality keeps exact touching as a contact.
        return d2 <= r * r;
    }

    /// <summary>
    /// Projects p onto the line through a and b, then clamps the fraction so the answer stays
    /// between the ends. For a = (0,0,0), b = (4,0,0) and p = (6,3,0), the fraction 24/16 is
    /// clamped to 1 and b is returned.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float len2 = ab.LengthSquared();
        // A segment with almost no length would make the division below blow up, so either end
        // will do as the answer.
        if (len2 < Epsilon) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Squared distance between two segments and the closest points on each.</summary>
    public static float SegmentSegmentDistanceSq(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        // The points sought are p1 + d1 * s and p2 + d2 * t, with s and t in 0 to 1. The branches
        // below keep a or e out of a division when that segment is only a point.
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return Vector3.DistanceSquared(p1, p2);
        }
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Closest point of the two infinite lines, clamped to the first segment. For
                // parallel segments denom is near zero and any s is as good a start, so 0 is taken
                // and t is worked out from it.
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // When t leaves its segment it is pinned to that end, and s must be found again
                // for the pinned point or the pair would not be closest. With p1 = (0,0,0), q1 =
                // (2,0,0), p2 = (3,1,0), q2 = (3,5,0), t comes out as -0.25 and becomes 0, s = 6/4
                // is clamped to 1, and the squared distance is 2.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return Vector3.DistanceSquared(c1, c2);
    }

    /// <summary>
    /// The conjugate undoes the rotation only for a unit quaternion, so box.Rotation has to be
    /// normalized. In this frame the box is centred on zero and spans -HalfExtents to HalfExtents.
    /// </summary>
    public static Vector3 ToBoxLocal(in ContactShape box, Vector3 p) => Vector3.Transform(p - box.Center, Quaternion.Conjugate(box.Rotation));

    public static Vector3 FromBoxLocal(in ContactShape box, Vector3 p) => Vector3.Transform(p, box.Rotation) + box.Center;

    /// <summary>
    /// Only the part of each coordinate beyond the half extent counts, so a point inside gives 0.
    /// For local (3,0,-2) and h (1,1,1) the excesses are 2, 0 and 1, giving 5.
    /// </summary>
    private static float LocalBoxDistanceSq(Vector3 local, Vector3 h)
    {
        float dx = MathF.Max(MathF.Abs(local.X) - h.X, 0f);
        float dy = MathF.Max(MathF.Abs(local.Y) - h.Y, 0f);
        float dz = MathF.Max(MathF.Abs(local.Z) - h.Z, 0f);
        return dx * dx + dy * dy + dz * dz;
    }

    /// <summary>
    /// Squared distance between a segment and a box, with the closest points (world space). The distance
    /// from a point moving along a line to a convex box is convex, so a golden-section search finds its minimum.
    /// </summary>
    public static float SegmentBoxDistanceSq(in ContactShape box, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onBox)
    {
        Vector3 la = ToBoxLocal(box, a), lb = ToBoxLocal(box, b);
        Vector3 h = box.HalfExtents;
        float t;
        // A sphere arrives here as a segment without length; its single point needs no search.
        if (Vector3.DistanceSquared(la, lb) < Epsilon)
        {
            t = 0f;
        }
        else
        {
            // Golden ratio step: after the bracket shrinks, one of the two old probes lands
            // exactly where a new probe is needed, so a round costs one new distance. The first
            // probes are at 0.382 and 0.618; if the left is no worse, hi becomes 0.618, the old
            // 0.382 serves as x2, and only 0.236 is measured.
            const float Inv = 0.618034f;
            float lo = 0f, hi = 1f;
            float x1 = hi - Inv * (hi - lo), x2 = lo + Inv * (hi - lo);
            float f1 = LocalBoxDistanceSq(Vector3.Lerp(la, lb, x1), h), f2 = LocalBoxDistanceSq(Vector3.Lerp(la, lb, x2), h);
            // The bracket keeps about 0.618 of its width per round and gets below 1e-5 after some
            // 24 rounds, so the count of 40 is only an upper bound.
            for (int i = 0; i < 40 && hi - lo > 1e-5f; i++)
            {
                if (f1 <= f2)
                {
                    hi = x2; x2 = x1; f2 = f1;
                    x1 = hi - Inv * (hi - lo);
                    f1 = LocalBoxDistanceSq(Vector3.Lerp(la, lb, x1), h);
                }
                else
                {
                    lo = x1; x1 = x2; f1 = f2;
                    x2 = lo + Inv * (hi - lo);
                    f2 = LocalBoxDistanceSq(Vector3.Lerp(la, lb, x2), h);
                }
            }
            t = (lo + hi) * 0.5f;
            // The ends can beat the bracket's middle when the minimum sits on them.
            if (LocalBoxDistanceSq(la, h) < LocalBoxDistanceSq(Vector3.Lerp(la, lb, t), h)) t = 0f;
            // Compares with t as the check above left it, so the best of middle, start and end
            // wins.
            if (LocalBoxDistanceSq(lb, h) < LocalBoxDistanceSq(Vector3.Lerp(la, lb, t), h)) t = 1f;
        }
        Vector3 lp = Vector3.Lerp(la, lb, t);
        // Clamping gives the nearest point of the solid box. A point already inside is its own
        // nearest point, which makes the distance 0; PushOut relies on that to recognise a segment
        // that reaches inside.
        Vector3 lq = Vector3.Clamp(lp, -h, h);
        onSegment = FromBoxLocal(box, lp);
        onBox = FromBoxLocal(box, lq);
        return Vector3.DistanceSquared(lp, lq);
    }

    /// <summary>Separating-axis test of two oriented boxes.</summary>
    public static bool BoxBox(in ContactShape a, in ContactShape b)
    {
        // Vectors are rows in System.Numerics, so the rows of the rotation matrix are the box's
        // axes in world space.
        Matrix4x4 ma = Matrix4x4.CreateFromQuaternion(a.Rotation), mb = Matrix4x4.CreateFromQuaternion(b.Rotation);
        Span<Vector3> ax = stackalloc Vector3[3];
        Span<Vector3> bx = stackalloc Vector3[3];
        ax[0] = new(ma.M11, ma.M12, ma.M13); ax[1] = new(ma.M21, ma.M22, ma.M23); ax[2] = new(ma.M31, ma.M32, ma.M33);
        bx[0] = new(mb.M11, mb.M12, mb.M13); bx[1] = new(mb.M21, mb.M22, mb.M23); bx[2] = new(mb.M31, mb.M32, mb.M33);
        Span<float> ha = stackalloc float[3] { a.HalfExtents.X, a.HalfExtents.Y, a.HalfExtents.Z };
        Span<float> hb = stackalloc float[3] { b.HalfExtents.X, b.HalfExtents.Y, b.HalfExtents.Z };
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(ax[i], bx[j]);
                // The small addition matters when edges are nearly parallel: their cross product
                // almost vanishes, both sides of the edge test approach zero, and rounding could
                // otherwise report a gap that is not there. It tips near ties towards overlap.
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + 1e-6f;
            }
        }
        Vector3 d = b.Center - a.Center;
        Span<float> t = stackalloc float[3] { Vector3.Dot(d, ax[0]), Vector3.Dot(d, ax[1]), Vector3.Dot(d, ax[2]) };
        // Face axes of a: the boxes are apart if the centre offset exceeds the sum of both half
        // widths along the axis. Two unrotated boxes with half extents 0.5 and centres 1.2 apart
        // on X stop here, as 1.2 > 1.0.
        for (int i = 0; i < 3; i++)
        {
            float rb = hb[0] * absR[i * 3] + hb[1] * absR[i * 3 + 1] + hb[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ha[i] + rb) return false;
        }
        // Face axes of b. The offset t is held in a's frame, so column j of r projects it onto b's
        // axis.
        for (int j = 0; j < 3; j++)
        {
            float ra = ha[0] * absR[j] + ha[1] * absR[3 + j] + ha[2] * absR[6 + j];
            float tj = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(tj) > ra + hb[j]) return false;
        }
        // The nine axes perpendicular to one edge direction of each box, which catch boxes
        // crossing edge to edge. These axes are not normalized, which is harmless because both
        // sides of the comparison scale alike. Only after all fifteen axes fail to separate is the
        // answer true.
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ha[i1] * absR[i2 * 3 + j] + ha[i2] * absR[i1 * 3 + j];
                float rb = hb[j1] * absR[i * 3 + j2] + hb[j2] * absR[i * 3 + j1];
                float tt = MathF.Abs(t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j]);
                if (tt > ra + rb) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// How far and in which direction a capsule (segment a-b, radius) must move to stop overlapping a volume.
    /// False when they do not overlap.
    /// </summary>
    public static bool PushOut(Vector3 a, Vector3 b, float radius, in ContactShape other, out Vector3 normal, out float depth)
    {
        // The normal points from the other volume towards the capsule, so moving the capsule by
        // normal * depth separates the closest points. Exact touching returns true with depth 0.
        normal = Vector3.Zero;
        depth = 0f;
        Vector3 p, q;
        float r;
        if (other.Kind == ShapeKind.Box)
        {
            float d2 = SegmentBoxDistanceSq(other, a, b, out p, out q);
            if (d2 > radius * radius) return false;
            // Below this the two closest points practically coincide and their difference gives no
            // usable direction. Otherwise, a radius of 0.5 at distance 0.3 gives a depth of 0.2.
            if (d2 > 1e-10f)
            {
                float d = MathF.Sqrt(d2);
                normal = (p - q) / d;
                depth = radius - d;
                return true;
            }
            // The segment reaches inside the box: leave through the nearest face.
            Vector3 l = ToBoxLocal(other, p);
            Vector3 h = other.HalfExtents;
            // Distance from the local point to the nearer face on each axis; the smallest is the
            // shortest way out. With h (1,1,1), l (0.8,0,0) and radius 0.5, X wins with 0.2 and
            // the depth is 0.7 along +X. Ties go to X, then Z.
            float px = h.X - MathF.Abs(l.X), py = h.Y - MathF.Abs(l.Y), pz = h.Z - MathF.Abs(l.Z);
            Vector3 ln;
            float pen;
            if (px <= py && px <= pz) { ln = new Vector3(l.X >= 0 ? 1 : -1, 0, 0); pen = px; }
            else if (pz <= py) { ln = new Vector3(0, 0, l.Z >= 0 ? 1 : -1); pen = pz; }
            else { ln = new Vector3(0, l.Y >= 0 ? 1 : -1, 0); pen = py; }
            normal = Vector3.Transform(ln, other.Rotation);
            depth = pen + radius;
            return true;
        }
        r = radius + other.Radius;
        SegmentSegmentDistanceSq(a, b, other.A, other.B, out p, out q);
        float dist2 = Vector3.DistanceSquared(p, q);
        if (dist2 > r * r) return false;
        float dist = MathF.Sqrt(dist2);
        // Crossing segments have no direction between them, so a fixed one is used to avoid
        // dividing by zero.
        normal = dist > 1e-6f ? (p - q) / dist : Vector3.UnitX;
        depth = r - dist;
        return true;
    }

    /// <summary>Where a ray first meets a volume; false when it misses within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(in ContactShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                return RaySphere(origin, dir, s.Center, s.Radius, maxDistance, out distance, out normal);
            case ShapeKind.Box:
                return RayBox(s, origin, dir, maxDistance, out distance, out normal);
            default:
                return RayCapsule(s, origin, dir, maxDistance, out distance, out normal);
        }
    }

    /// <summary>
    /// Solves the ray-sphere quadratic with its leading factor taken as 1, so d must have unit
    /// length; PhysicsWorld.Cast normalizes it. From (-5,0,0) along +X at a unit sphere on zero, b
    /// = -5, cc = 24, disc = 1 and the hit is at 4.
    /// </summary>
    private static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, float max, out float dist, out Vector3 normal)
    {
        dist = 0f;
        normal = Vector3.Zero;
        Vector3 m = o - c;
        float b = Vector3.Dot(m, d);
        float cc = m.LengthSquared() - r * r;
        if (cc <= 0f)
        {
            // Starting inside counts as a hit at the origin.
            normal = -d;
            return true;
        }
        // The origin is outside here, so a ray heading away from the centre cannot hit.
        if (b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        float t = -b - MathF.Sqrt(disc);
        if (t > max) return false;
        dist = MathF.Max(t, 0f);
        normal = Vector3.Normalize(o + d * dist - c);
        return true;
    }

    private static bool RayBox(in ContactShape s, Vector3 o, Vector3 d, float max, out float dist, out Vector3 normal)
    {
        dist = 0f;
        normal = Vector3.Zero;
        Vector3 lo = ToBoxLocal(s, o);
        Vector3 ld = Vector3.Transform(d, Quaternion.Conjugate(s.Rotation));
        Vector3 h = s.HalfExtents;
        // The ray is cut to the span it spends between each pair of faces; it hits if the spans
        // share a stretch. Starting tMin at 0 ignores faces behind the origin, and axis stays -1
        // if no face is entered ahead of it.
        float tMin = 0f, tMax = max;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? lo.X : i == 1 ? lo.Y : lo.Z;
            float di = i == 0 ? ld.X : i == 1 ? ld.Y : ld.Z;
            float hi = i == 0 ? h.X : i == 1 ? h.Y : h.Z;
            // A ray parallel to these faces never crosses them, so it only has to start between
            // them; dividing by di would be meaningless.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float inv = 1f / di;
            float t1 = (-hi - oi) * inv, t2 = (hi - oi) * inv;
            float enterSign = -1f;
            // After the swap t1 is the entry. A ray going towards + enters by the negative face,
            // whose normal is -1; one going towards - enters by the positive face.
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                enterSign = 1f;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                axis = i;
                sign = enterSign;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        dist = tMin;
        // With no face entered the origin is already in the box, and the normal faces back along
        // the ray at distance 0, as for a sphere.
        Vector3 ln = axis switch { 0 => new Vector3(sign, 0, 0), 1 => new Vector3(0, sign, 0), 2 => new Vector3(0, 0, sign), _ => -ld };
        normal = Vector3.Transform(ln, s.Rotation);
        return true;
    }

    private static bool RayCapsule(in ContactShape s, Vector3 o, Vector3 d, float max, out float dist, out Vector3 normal)
    {
        // Starts at the largest value so that the nearest of ball A, ball B and tube wins through
        // plain comparisons; a miss resets it to 0 at the end.
        dist = float.MaxValue;
        normal = Vector3.Zero;
        bool hit = false;
        if (RaySphere(o, d, s.A, s.Radius, max, out float ta, out Vector3 na)) { dist = ta; normal = na; hit = true; }
        if (RaySphere(o, d, s.B, s.Radius, max, out float tb, out Vector3 nb) && tb < dist) { dist = tb; normal = nb; hit = true; }
        // The tube between the two end balls.
        Vector3 axis = s.B - s.A;
        float len = axis.Length();
        if (len > 1e-6f)
        {
            Vector3 u = axis / len;
            Vector3 m = o - s.A;
            // Removing the part along the axis turns the tube into a circle seen end on, so a
            // quadratic like the sphere's applies. Here a is not 1, because dp is shorter than d
            // unless the ray is square to the axis.
            Vector3 dp = d - u * Vector3.Dot(d, u);
            Vector3 mp = m - u * Vector3.Dot(m, u);
            float a = dp.LengthSquared();
            float c = mp.LengthSquared() - s.Radius * s.Radius;
            // A ray along the axis leaves a near zero and cannot be divided by; the result then
            // rests on the end balls.
            if (a > 1e-12f)
            {
                float b = Vector3.Dot(dp, mp);
                float disc = b * b - a * c;
                if (disc >= 0f)
                {
                    float t = (-b - MathF.Sqrt(disc)) / a;
                    // The origin is within the endless cylinder, so the tube is tested at the
                    // origin itself. The check on along then decides whether that lies between the
                    // ends; beyond them only the balls count.
                    if (c <= 0f) t = 0f;
                    float along = Vector3.Dot(m + d * t, u);
                    if (t >= 0f && t <= max && along >= 0f && along <= len && t < dist)
                    {
                        dist = t;
                        Vector3 p = o + d * t;
                        normal = c <= 0f ? -d : Vector3.Normalize(p - (s.A + u * along));
                        hit = true;
                    }
                }
            }
        }
        if (!hit) dist = 0f;
        return hit;
    }
}
