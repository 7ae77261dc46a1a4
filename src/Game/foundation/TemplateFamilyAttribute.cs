namespace Foundation;

/// <summary>
/// Marks a static method taking the template store that registers templates whose paths are known only
/// at run time; the generated <c>GameTemplates.Register</c> calls it.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class TemplateFamilyAttribute : Attribute;
