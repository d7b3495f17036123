namespace Basalt.AutoReferences;

/// <summary>Fills array members with a new array of the offered objects of the element type.</summary>
public sealed class InjectModuleArray : InjectModule
{
    protected override string CopyMethodName => nameof(CopyArray);

    public override bool TryConvertToSimple(Type complexType, out Type? simpleType)
    {
        simpleType = complexType.IsArray ? complexType.GetElementType() : null;
        return simpleType is not null;
    }

    private static T[] CopyArray<T>(IList<object> values) => [.. values.OfType<T>()];
}
