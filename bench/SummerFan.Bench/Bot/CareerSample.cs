namespace SummerFan.Bench;

/// <summary>A career at one moment: endings and fan models in the albums, and the balances.</summary>
public readonly record struct CareerSample(double Seconds, int Endings, int FanAlbum, int Gold, int Diamonds)
{
    public static CareerSample Of(BotPlay p) => new(p.CareerSeconds, p.Player.endingAlbum.Count(e => e), p.Fans.Count(f => f.albumCheck),
        p.Player.gold, p.Player.diamond);
}
