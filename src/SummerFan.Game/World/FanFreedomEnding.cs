namespace SummerFan.World;

/// <summary>One fan tapped too often without a rest runs away; a warning comes at half the count.</summary>
public class FanFreedomEnding : Ending
{
    public int warnningCnt;
    public string message = "";

    public override bool ConditionCheck()
    {
        var player = Player;
        if (index < player.endingAlbum.Count && player.endingAlbum[index]) return false;
        if (player.fanClickCount >= warnningCnt) return true;
        if (player.fanClickCount == warnningCnt / 2 && !RunOver)
        {
            // One tap more, so the warning is given once.
            player.fanClickCount += 1;
            Warn(message);
        }
        return false;
    }
}
