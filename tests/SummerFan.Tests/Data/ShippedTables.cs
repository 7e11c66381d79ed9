using SummerFan;
using SummerFan.Data.Tables;

namespace SummerFan.Tests.Data;

/// <summary>Puts the shipped tables back after a test replaced the rows of the game's tables.</summary>
internal sealed class ShippedTables : IDisposable
{
    public static void Restore()
    {
        DefaultTable.Data.reader = new TableResourceReader();
        EndingSheet.Data.reader = new TableResourceReader();
        DefaultTable.Data.Load(forceReload: true);
        EndingSheet.Data.Load(forceReload: true);
    }

    public void Dispose() => Restore();
}
