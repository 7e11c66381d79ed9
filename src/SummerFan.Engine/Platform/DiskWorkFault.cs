namespace SummerFan.Engine;

/// <summary>Runs a piece of file work and keeps what it threw, to hand to its completion.</summary>
public static class DiskWorkFault
{
    public static Exception? Of(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }
}
