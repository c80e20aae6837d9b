namespace Quadform.Platform.Core;

/// <summary>
/// Marks a plain data class held in component fields as owned by its component: copies of a
/// template get their own instance (with references into the tree remapped) instead of sharing it.
/// Unmarked classes (meshes, materials, clips) are shared between a template and its copies.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class CopiedPerInstanceAttribute : Attribute { }
