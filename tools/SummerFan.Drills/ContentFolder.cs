using SummerFan.Data.Content;
using SummerFan.Data.Tables;
using SummerFan.Scenes;

namespace SummerFan.Drills;

/// <summary>
/// Points the game's own content loading (scene files and tables) at another folder until disposed,
/// so the next scene build reads that folder as it reads the shipped one.
/// </summary>
public sealed class ContentFolder : IDisposable
{
    private readonly string contentBefore = ContentFiles.Folder;
    private readonly string tablesBefore = TableLoader.ResourceFolder;

    public ContentFolder(string folder)
    {
        ContentFiles.Folder = folder;
        TableLoader.ResourceFolder = Path.Combine(folder, "Tables");
        ForgetLoaded();
    }

    private static void ForgetLoaded()
    {
        SceneContent.Forget();
        DefaultTable.Data.Store.isLoaded = false;
        EndingSheet.Data.Store.isLoaded = false;
    }

    public void Dispose()
    {
        ContentFiles.Folder = contentBefore;
        TableLoader.ResourceFolder = tablesBefore;
        ForgetLoaded();
    }
}
