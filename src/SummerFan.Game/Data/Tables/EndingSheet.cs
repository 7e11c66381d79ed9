/*
 * Each column's type token must resolve to the type of the field at the same position, or the load
 * throws before any cell is read.
 */
namespace SummerFan.Data.Tables;

/// <summary>The ending table: one row per ending.</summary>
public static class EndingSheet
{
    [TableResource("EndingSheet", nameof(index))]
    public sealed class Data : TableRecord<Data>
    {
        /// <summary>
        /// Stays first: Write sends the first field's text as the web row's key.
        /// </summary>
        public int index;
        public string? endingName;
        public string? endingStory;
        public int endingImageIndex;
        public float temper;
        public int gold;
        public string? weather;
        public string? house;
        public float hp;
        public string? playerstate;
        public string? fanname;
        public string? endingType;
        public int flag;
        public string? hint;
    }
}
