namespace Basalt.AutoReferences;

/// <summary>The type to use by default for an interface, both kept by name.</summary>
public sealed class SerializedDefaultContainer(Type key, Type value)
{
    private readonly SerializedType defaultInterface = new(key);
    private readonly SerializedType defaultType = new(value);

    public Type? GetInterface() => defaultInterface.Type;

    public new Type? GetType() => defaultType.Type;
}
