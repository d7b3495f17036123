using System.Reflection;

namespace Basalt.AutoReferences;

/// <summary>The fields and properties of one target that the injection fills.</summary>
public sealed class TargetMembersContainer(IEnumerable<FieldInfo?> fieldInfos, IEnumerable<PropertyInfo?> propertyInfos)
{
    public List<FieldInfo?> FieldInfos { get; } = [.. fieldInfos];

    public List<PropertyInfo?> PropertyInfos { get; } = [.. propertyInfos];
}
