namespace Strivo.Utils;

/// <summary>A plain header text for a group of settings fields; like <see cref="CenterHeader"/>, only for layout tools.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class HeaderData(string header) : Attribute
{
    public string Header { get; } = header;
}
