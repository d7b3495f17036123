/*
 * Separates callers from the store behind it. GetString alone takes no default, so HasKey tells an
 * absent text from an empty one.
 */
namespace Merrowpack.Storage;

/// <summary>A typed key-value store of small values that survive restarts.</summary>
public interface IKeyValueStorage
{
    string GetString(string key);

    int GetInt(string key, int defaultValue);

    DateTime GetDateTime(string key, DateTime defaultValue);

    bool GetBool(string key, bool defaultValue);

    void SetInt(string key, int value);

    void SetString(string key, string value);

    void SetDateTime(string key, DateTime value);

    void SetBool(string key, bool value);

    bool HasKey(string key);
}
