using System.Reflection;

namespace Railguard;

/// <summary>
/// Checks a string table field by field against the game's own: every text is present and not blank, a text
/// with holes uses exactly the holes the game fills (and is bound to them), and every screen's group is there.
/// </summary>
internal static class TextTable
{
    /// <summary>Reports every fault of <paramref name="texts"/>, whose own texts are <paramref name="own"/>.</summary>
    public static void Check(object texts, object own, ContentCheck check)
    {
        foreach (FieldInfo field in texts.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            object? value = field.GetValue(texts);
            object? builtIn = field.GetValue(own);
            if (field.FieldType == typeof(string))
            {
                if (value is null || field.GetCustomAttribute<MayBeEmptyAttribute>() is null) check.Required(field.Name, (string?)value);
            }
            else if (field.FieldType == typeof(TextFormat))
            {
                var text = (TextFormat?)value;
                if (!check.Required(field.Name, text?.Text)) continue;
                string? fault = text!.Bind(((TextFormat)builtIn!).Holes);
                if (fault is not null) check.Fault(field.Name, fault);
            }
            else if (value is null)
            {
                check.Fault(field.Name, "is missing");
            }
            else
            {
                Check(value, builtIn!, check.At(field.Name));
            }
        }
    }
}
