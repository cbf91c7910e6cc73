using System;

namespace Railguard;

/// <summary>A text of the string table that may be left empty (the screen then shows another in its place).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MayBeEmptyAttribute : Attribute
{
}
