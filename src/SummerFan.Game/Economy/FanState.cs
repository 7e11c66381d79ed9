using SummerFan.Engine;

namespace SummerFan;

public class FanState : Component
{
    public FanName fanName;
}
