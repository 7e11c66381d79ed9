/*
 * Reads the authored rates, weathers and conditions and turns them into manager objects under the
 * "Managers" node, linking them to each other and to the HUD. Nodes are found by name and used
 * without a null check, so the scene's managers, world, canvas and HUD nodes must exist before
 * Build runs. Within Build, the rate record comes first because the player manager and the fan
 * change both take references from it, and the click manager is finished before the auto-click is
 * built on it.
 */
using SummerFan.Art;
using SummerFan.Core;
using SummerFan.Data.Check;
using SummerFan.Data.Content;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.World;

namespace SummerFan.Scenes.MainHome;

/// <summary>
/// The simulation's managers, the rate record, the condition entries and the weather list, wired to the
/// HUD that the scene already holds.
/// </summary>
public static class SimulationBuilder
{
    public static void Build(GameRuntime runtime, GameManager gm, PlayerManager pm)
    {
        var managers = runtime.FindAny("Managers")!;
        var world = runtime.FindAny("World")!;

        var rates = ContentFiles.Read<RatesData>("Scene/rates.json");
        // The rate record becomes a child of the game manager's object, while its rotating and
        // time managers go under "Managers".
        var increment = BuildIncrement(gm.Owner, rates, managers);
        pm.increment = increment;
        new SceneObject("Gold", managers).AddComponent<GoldManager>();
        new SceneObject("HP", managers).AddComponent<HPManager>();
        var temp = new SceneObject("Temp", managers).AddComponent<TempManager>();
        // Heating step and bar limit come from the same rates file as the increments, so they are
        // set here and not in BuildIncrement.
        temp.time_Interval = rates.time_Interval;
        temp.max_Temp = rates.max_Temp;
        gm.weather = BuildWeather(runtime, managers);
        BuildConditions(runtime, managers);

        var click = new SceneObject(ClickManager.ObjectName, managers).AddComponent<ClickManager>();
        click.touchEffect = EffectBuilder.TouchEffectTemplate();
        click.effectParent = world.FindChild("Effects");
        var change = new SceneObject("TempFanChange", managers).AddComponent<TempFanChange>();
        change.fanRotating = increment.fanRotate;
        change.PlayerFan = FanStageBuilder.StartingFan(world.FindChild("FanList")!, rates.startingFan);
        // The blade is never assigned here, only read from the fan change, so this line has to
        // stay after PlayerFan is set.
        click.fan = change.PlayerBlade;

        pm.Character = CharacterBuilder.Build(world.FindChild("Character")!);
        AutoClickBuilder.Build(runtime.FindAny("Canvas")!, click);
    }

    private static Increment BuildIncrement(SceneObject gmObject, RatesData rates, SceneObject managers)
    {
        var increment = new SceneObject(Increment.ObjectName, gmObject).AddComponent<Increment>();
        increment.HPDecrease = rates.HPDecrease;
        increment.TempDecrease = rates.TempDecrease;
        increment.TempIncrease = rates.TempIncrease;
        increment.HPIncrease = rates.HPIncrease;
        increment.hpInterval = rates.hpInterval;
        var rotating = new SceneObject("FanRotating", managers).AddComponent<FanRotating>();
        rotating.increment = increment;
        // Increment and FanRotating refer to each other; Build later reads fanRotate to give the
        // fan change the same rotating object.
        increment.fanRotate = rotating;
        new SceneObject("TimeManager", managers).AddComponent<TimeManager>().dvideTime = rates.dvideTime;
        return increment;
    }

    private static WeatherManager BuildWeather(GameRuntime runtime, SceneObject managers)
    {
        var data = ContentFiles.Read<WeathersData>("Scene/weathers.json");
        var manager = new SceneObject("WeatherManager", managers).AddComponent<WeatherManager>();
        manager.weather = data.weathers;
        manager.changeWeatherInterval_Max = data.changeWeatherInterval_Max;
        // The highest icon index decides how many picture keys are made: indices 0, 2 and 1 give
        // 3, hence keys for 0 to 2. At least one weather must be authored, as Max throws on an
        // empty list.
        var pictures = data.weathers.Max(w => w.weatherIconIndex) + 1;
        manager.icons = Enumerable.Range(0, pictures).Select(WeatherPictures.IconKey).ToArray();
        manager.weatherBG = Enumerable.Range(0, pictures).Select(WeatherPictures.ViewKey).ToArray();
        manager.weatherIcon = runtime.FindAny("WeatherIcon")!.GetComponent<Image>();
        manager.background = runtime.FindAny("WindowView");
        return manager;
    }

    /// <summary>
    /// Each authored entry is itself attached as the component of a child named after its state,
    /// and PlayerStateList keeps the file's order.
    /// </summary>
    private static void BuildConditions(GameRuntime runtime, SceneObject managers)
    {
        var root = new SceneObject("PlayerStateManager", managers);
        var manager = root.AddComponent<PlayerStateManager>();
        // Read afresh for each scene, so the entries can be attached as they are.
        foreach (var entry in ContentFiles.Read<List<State>>(SimulationContentCheck.ConditionsFile, ContentJson.Options))
            manager.PlayerStateList.Add((State)new SceneObject(entry.state.ToString(), root).AddComponent(entry));
        manager.stateTxt = runtime.FindAny("StateText")!.GetComponent<Label>();
    }
}
