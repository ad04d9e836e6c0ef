/*
 * Gives each pickup its effect and undoes the lasting ones on time. Manager subscribes AddHandler
 * to Subject.Created, and from then on a collision leads to CollisionItem for coins or
 * CollisionBooster for boosters. Speed and protection follow one pattern in RunBooster: the effect
 * is already on, an icon is shown, and a delayed tween calls the action that ends it. The two
 * tweens are kept in fields so that a second pickup can restart the time and EndBoosters can cut
 * it short.
 */
namespace FlyingScene;

// What collected things do.
public sealed partial class Manager
{
    private const float BatteryBoosterSeconds = 5;

    private Tween? speedTween, protectionTween;

    // A booster may initialise more than once, and must still count only once.
    private void AddHandler(Subject subject)
    {
        Action<Subject> handler = subject is Booster ? CollisionBooster : CollisionItem;
        // Runs the clean-up left by an earlier call, which takes the old handler off before the
        // new one goes on.
        subject.destroyBech?.Invoke();
        subject.CollisionEvent += handler;
        subject.destroyBech = () => subject.CollisionEvent -= handler;
    }

    private void CollisionItem(Subject item)
    {
        AudioController.PlaySound("TakeMoney", StreamGroup.FX, 0.5f);
        game_Interface.AddMoney();
        quantityMoney++;
    }

    private void CollisionBooster(Subject subject)
    {
        var type = ((Booster)subject).BoosterType;
        switch (type)
        {
            case BoosterType.Speed:
                AudioController.PlaySound("TakeBooster", StreamGroup.FX, 0.5f);
                Hero.SetSpeed(maxSpeed);
                // The lambda reads speed when the booster ends, not when it starts, so a value set
                // meanwhile is the one restored.
                RunBooster(ref speedTween, StatPanel.Stats.speedUp, () => Hero.SetSpeed(speed));
                break;
            case BoosterType.Time:
                AudioController.PlaySound("TakeBattery", StreamGroup.FX, 0.6f);
                Battery.AddTime(BatteryBoosterSeconds);
                break;
            case BoosterType.Protection:
                AudioController.PlaySound("TakeBooster", StreamGroup.FX, 0.6f);
                Hero.SetProtection(true);
                RunBooster(ref protectionTween, StatPanel.Stats.shield, () => Hero.SetProtection(false));
                break;
            case BoosterType.SuperBattery:
                AudioController.PlaySound("TakeBattery", StreamGroup.FX, 0.5f);
                AddSuperBatteries(1);
                break;
        }

        // The instant boosters have no duration to show, so they pass 0.
        Hero.ShowEffect(type, type is BoosterType.Speed or BoosterType.Protection ? timeLifeObstaclesBoosters : 0);
    }

    private void RunBooster(ref Tween? pendingEnd, StatPanel.Stats icon, Action end)
    {
        if (pendingEnd.IsAlive())
        {
            // Killed without completing, so the old end never runs. With a duration of 10 seconds,
            // a second pickup at second 7 makes the effect last until 17, not 10.
            pendingEnd.Kill();
            game_Interface.statPanel.StatRestart(icon);
        }
        else
        {
            game_Interface.statPanel.StatShow(icon, timeLifeObstaclesBoosters);
        }

        pendingEnd = Tween.Delay(this, timeLifeObstaclesBoosters, end);
    }

    // The shield's end is brought forward, not dropped: otherwise it would last for the rest of the flight.
    private void EndBoosters()
    {
        // The speed's end can be dropped, because СontinueGame sets the plain speed itself before
        // the hero flies on.
        speedTween?.Kill();
        protectionTween?.Kill(complete: true);
    }

    /// <summary>
    /// The count may be negative: СontinueGame passes -1 to pay for going on. The display is fed
    /// from storage after the write, so both show the same number.
    /// </summary>
    private void AddSuperBatteries(int count)
    {
        DataStorage.SetBatteries(DataStorage.GetBatteries() + count);
        game_Interface.SetCountSuperBattery(DataStorage.GetBatteries());
    }
}
