namespace SummerFan.Bench;

/// <summary>Where a career's diamonds came from and went: the balance it began with, adverts, anything else, spending.</summary>
public sealed class DiamondLedger
{
    private int seen;

    public DiamondLedger(int start) => Start = seen = start;

    public int Start { get; }
    public int FromAdverts { get; private set; }
    /// <summary>Diamonds that appeared from anywhere but an advert: should stay zero.</summary>
    public int FromElsewhere { get; private set; }
    public int Spent { get; private set; }
    public int AdvertsWatched { get; private set; }

    /// <summary>An advert's reward just paid: the change it made.</summary>
    public void Advert(int before, int after)
    {
        AdvertsWatched++;
        FromAdverts += after - before;
        seen += after - before;
    }

    /// <summary>The balance now; any change since the last look was spending, or came from elsewhere.</summary>
    public void Look(int balance)
    {
        var change = balance - seen;
        seen = balance;
        if (change > 0) FromElsewhere += change;
        else Spent -= change;
    }
}
