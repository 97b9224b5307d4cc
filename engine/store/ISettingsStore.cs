// The persistent key-value store of progress: case-sensitive keys, 32-bit int, float or string
// values. A missing key reads as 0, 0.0 or "". Writes are visible at once and reach disk on Save.
namespace FamilyErrands.Engine.Store;

public interface ISettingsStore
{
    bool HasKey(string key);

    int GetInt(string key);

    float GetFloat(string key);

    string GetString(string key);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void Save();
}
