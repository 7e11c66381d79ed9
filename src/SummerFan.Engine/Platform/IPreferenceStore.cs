namespace SummerFan.Engine;

/// <summary>Typed key-value preferences. Reading a key as another type than it was stored gives the default.</summary>
public interface IPreferenceStore
{
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    int GetInt(string key, int fallback = 0);
    float GetFloat(string key, float fallback = 0f);
    string GetString(string key, string fallback = "");
    bool HasKey(string key);
    void DeleteAll();
    void Flush();
}
