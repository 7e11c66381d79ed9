namespace SummerFan.Engine;

/// <summary>Named text records in a cloud saved-game service. Each request completes exactly once, on the main thread, later.</summary>
public interface ICloudSaves
{
    void Save(string name, string text, Action<bool> done);
    /// <summary>An empty text means nothing is stored.</summary>
    void Load(string name, Action<bool, string> done);
    void Delete(string name, Action<bool> done);
}
