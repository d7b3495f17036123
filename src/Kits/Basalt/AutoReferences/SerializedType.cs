/*
 * Pairs a Type with its stored name and keeps the two in step. Setting Type derives the name and
 * records it in the shared TypeMap; loading a name goes the other way, through TypeMap first and
 * KitTypes.Resolve second. A type once set in the program is therefore found again by name without
 * asking KitTypes, until the map is cleared.
 */
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;

namespace Basalt.AutoReferences;

/// <summary>
/// A type kept by name ("Namespace.Type+Nested, Assembly"). A stored name is resolved only among the program's
/// known types; one that no longer resolves is reported and leaves the reference empty.
/// </summary>
public sealed class SerializedType
{
    public const string EMPTY_CLASS = "(None)";
    public const string DESERIALIZE_EXCEPTION_MESSAGE = "Serialized class cannot be deserialized";
    public const string SEPARATOR = ", ";

    private static readonly Dictionary<string, Type> TypeMap = [];

    private Type? type;

    static SerializedType() => EngineStatics.Register(TypeMap.Clear);

    public SerializedType()
    {
    }

    public SerializedType(Type type) => Type = type;

    /// <summary>Loads a stored name, as reading it from stored data does.</summary>
    public SerializedType(string serializedName)
    {
        // The name must be set first, because OnAfterDeserialize reads it to find the type.
        SerializedName = serializedName;
        OnAfterDeserialize();
    }

    public string SerializedName { get; private set; } = "";

    public Type? Type
    {
        get => type;
        set
        {
            // The property can return null but does not accept it; an empty reference comes from
            // the parameterless constructor or a name that fails to load.
            ArgumentNullException.ThrowIfNull(value);
            type = value;
            SerializedName = GetSerializedName(value);
            TypeMap[SerializedName] = value;
        }
    }

    public static implicit operator SerializedType(Type type) => new(type);

    public static implicit operator Type?(SerializedType serialized) => serialized.Type;

    public static implicit operator string(SerializedType serialized) => serialized.SerializedName;

    public static string GetSerializedName(Type type) => type.FullName + SEPARATOR + type.Assembly.GetName().Name;

    public void OnBeforeSerialize()
    {
    }

    public void OnAfterDeserialize()
    {
        if (string.IsNullOrEmpty(SerializedName))
        {
            type = null;
            return;
        }

        if (TypeMap.TryGetValue(SerializedName, out var cached))
        {
            type = cached;
            return;
        }

        type = KitTypes.Resolve(SerializedName);
        // Failures are not cached, so each load of the same bad name tries and warns again.
        // SerializedName keeps the text.
        if (type is null)
        {
            Log.Warning($"{DESERIALIZE_EXCEPTION_MESSAGE}: \"{SerializedName}\" is not one of the program's types; the reference is left empty");
            return;
        }

        TypeMap[SerializedName] = type;
    }

    /// <summary>
    /// Goes by the resolved type, so a name that failed to resolve also prints as "(None)".
    /// </summary>
    public override string ToString() => string.IsNullOrEmpty(type?.FullName) ? EMPTY_CLASS : type.FullName;
}
