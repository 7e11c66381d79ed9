/*
 * Rows are filled by position: the k-th column of the sheet goes into the k-th public field of the
 * row class, so adding, moving or retyping a field must be matched in the resource's columns.
 */
namespace SummerFan.Data.Tables;

/// <summary>The fan table: one row per fan model.</summary>
public static class DefaultTable
{
    [TableResource("DefaultTable", nameof(Index))]
    public sealed class Data : TableRecord<Data>
    {
        /// <summary>
        /// Key of DataMap; a value repeated in a second row makes the load throw.
        /// </summary>
        public int Index;
        public string? Fan;
        public int Gold;
        public string? Name;
        public int ImageNumber;
        public int Goldamount;
        public int Hpamount;
        public float Temperamount;
        public int Level;
        public string? Expalin;
        public string? Condition;
        public float FanForce;
        public float SpeedMax;
        public string? Info;
        public int UpPrice;
    }
}
