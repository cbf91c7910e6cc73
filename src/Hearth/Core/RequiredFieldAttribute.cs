using System;

namespace Hearth;

/// <summary>
/// Marks a field that whoever builds the object (a scene builder or a template) must set. When a scene
/// or a template has been built, before anything in it wakes, every marked field is checked: one that is
/// none (or a destroyed object) is logged as one error naming the object and the field, and that object's
/// components do not wake — instead of failing later on a null. A marked field holding a plain object
/// (not an engine object) has that object's marked fields checked as well ("menuData.play_b").
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class RequiredFieldAttribute : Attribute
{
}
