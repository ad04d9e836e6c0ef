using FlyingScene;
using Lanterns.Game;
using Lanterns.Playtest;
using Lanterns.Tests.Framework;

namespace Lanterns.Tests.Flight;

/// <summary>Puts a test into the air.</summary>
internal static class Flights
{
    public static Game_Interface Hud => Stage.Find<Game_Interface>()!;

    /// <summary>The seconds left in a battery that holds a hundred.</summary>
    public static float Charge => Hud.battery_status.Percent;

    public static Child TakeOff(this TestHost host, int mission, int coins = 0, int batteries = 0, bool knowsJoystick = true)
    {
        Saves.StandAt(mission);
        PlayerPrefsHelper.SetMoney(coins);
        DataStorage.SetBatteries(batteries);
        DataStorage.Set(PlayerPrefsName.ThisLevelNumber, mission);
        if (knowsJoystick)
        {
            Prefs.SetInt(MovingTutorial.TUTORIAL_PREFS, 1);
        }

        host.LaunchInto(Campaign.GameOf(mission).ToString());
        return new(host);
    }

    /// <summary>Puts a booster of a kind right where the hero is.</summary>
    public static void Collect(this TestHost host, BoosterType type)
    {
        var booster = PoolManager.GetPoolByName(Subjects_Factory.BoosterPool)!.GetPooledObject(Player.Transform.WorldPosition, true)!.Require<Booster>();
        do
        {
            booster.Init();
            if (type == BoosterType.SuperBattery)
            {
                booster.TransformToSuperBattery();
            }
        }
        while (booster.BoosterType != type);

        booster.Switch(true);
        host.Step();
    }

    /// <summary>Clears the opening piece, so that nothing is collected by chance for the next seven seconds.</summary>
    public static void ClearTheWay() => Player.Instance.CurrentSegment!.obstacleManager.ClearObstacles();
}
