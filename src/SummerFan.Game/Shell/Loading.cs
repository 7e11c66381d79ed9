using System.Collections;
using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.World;

namespace SummerFan.Shell;

/// <summary>A spinning icon shown while a load or save is outstanding; when released it hands on.</summary>
public class Loading : Component, IAnimates
{
    private const float DegreesPerFrame = 5f;

    public SceneObject loding_icon = null!;
    public bool loding_Ani;
    public string start_routine = "Load_LodingAni";

    /// <summary>The icon turns while it is shown.</summary>
    public bool Animating => loding_Ani;

    protected override void Awake()
    {
        loding_Ani = true;
        StartRoutine(start_routine);
    }

    public void SetUp(string routine)
    {
        loding_Ani = true;
        Owner.SetActive(true);
        StopAllRoutines();
        StartRoutine(routine);
    }

    private IEnumerator Load_LodingAni()
    {
        yield return Spin();
        GameManager.instance!.SetUp();
        Owner.SetActive(false);
        // The main-screen help was started before loading; it keeps the game still until it is read.
        if (ExplainManager.instance is { mainHome_TimeFlag: true }) GameManager.instance.TimeStop(0);
    }

    private IEnumerator Save_LodingAni()
    {
        yield return Spin();
        Owner.SetActive(false);
    }

    private IEnumerator EndingSave_LodingAni()
    {
        yield return Spin();
        EndingManager.instance?.noramlEnding?.SetActive(true);
        Owner.SetActive(false);
    }

    /// <summary>Turns once per frame, whatever the time scale, until released.</summary>
    private IEnumerator Spin()
    {
        while (loding_Ani)
        {
            loding_icon.Rotation = Degrees.Wrap(loding_icon.Rotation - DegreesPerFrame);
            yield return null;
        }
    }
}
