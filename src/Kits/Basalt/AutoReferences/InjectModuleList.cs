namespace Basalt.AutoReferences;

/// <summary>Fills <c>List</c> and <c>IList</c> members with a new list of the offered objects of the element type.</summary>
public sealed class InjectModuleList : InjectModule
{
    protected override string CopyMethodName => nameof(CopyList);

    public override bool TryConvertToSimple(Type complexType, out Type? simpleType)
    {
        simpleType = null;
        if (!complexType.IsGenericType)
        {
            return false;
        }

        var definition = complexType.GetGenericTypeDefinition();
        if (definition != typeof(IList<>) && definition != typeof(List<>))
        {
            return false;
        }

        simpleType = complexType.GetGenericArguments()[0];
        return true;
    }

    private static List<T> CopyList<T>(IList<object> values) => [.. values.OfType<T>()];
}
