namespace Turnkey.Engine.Storage;

/// <summary>The preferences file's form: one map per kind of value.</summary>
internal sealed class PreferencesFile
{
    public Dictionary<string, long> Ints = [];
    public Dictionary<string, double> Floats = [];
    public Dictionary<string, string> Strings = [];
}
