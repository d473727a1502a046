namespace Vantaro.Engine.Storage;

/// <summary>
/// Lets a class or an enum be saved, under the name that files know it by. A class saves its public settable properties
/// in the order of their declaration: bool, int, float, string, DateTime, other marked types, lists of marked types and
/// dictionaries. Their names, types and order are the file format, so none may change once files exist.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Enum, Inherited = false)]
public sealed class SavedAsAttribute(string className) : Attribute
{
    /// <summary>With its namespace, if it has one, and with "+" before a nested name.</summary>
    public string ClassName { get; } = className;
}
