using System.Reflection;

namespace Basalt.AutoReferences;

/// <summary>A target type and the members of it that the injection fills.</summary>
public sealed record TargetInfo(Type TargetType, FieldInfo[] FieldInfos, PropertyInfo[] PropertyInfos)
{
    public TargetMembersContainer GetMembers() => new(FieldInfos, PropertyInfos);
}
