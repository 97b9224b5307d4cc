// The typed entries of a store. A key holds one value of one type; writing it with another type
// replaces it, and reading it as a different type gives that type's zero.
namespace FamilyErrands.Engine.Store;

public sealed class SettingsValues
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    public int Count => Ints.Count + Floats.Count + Strings.Count;

    public bool HasKey(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        Floats.Remove(key);
        Strings.Remove(key);
        Ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        Ints.Remove(key);
        Strings.Remove(key);
        Floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        Ints.Remove(key);
        Floats.Remove(key);
        Strings[key] = value;
    }
}
