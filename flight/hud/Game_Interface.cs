/*
 * Passes counter changes on to the flight's counters and times the flight by moving a cursor along
 * a route. ShowPath starts the movement, PausePath and ResumePath act on its tween, and
 * PathOverEvent is raised at the end. While enabled, it also listens to the shop and replaces the
 * money shown with the saved balance.
 */
using ShopPanel;

namespace Lanterns.Game;

/// <summary>The flight's counters, battery ring and booster icons, and the cursor whose arrival ends the flight.</summary>
public sealed class Game_Interface : Component
{
    public required Counter counter_superBatteries, counter_moneys;
    public required Timer battery_status;
    public required StatPanel statPanel;
    public SceneObject[] pathTr = [];
    public SceneObject? cursor;
    public UiRect? panel;
    public float time;

    /// <summary>
    /// Filled by the first ShowPath and reused afterwards, so markers moved later don't alter the
    /// route.
    /// </summary>
    private Vector3[]? pathVec;
    private Tween? pathTween;

    public event Action? PathOverEvent;

    public Timer Battery_status => battery_status;

    public StatPanel StatPanel => statPanel;

    public void SetMoney(int count) => counter_moneys.SetCount(count);

    public void AddMoney() => counter_moneys.AddItem();

    public int GetMoney() => counter_moneys.GetCount();

    public void SetCountSuperBattery(int count) => counter_superBatteries.SetCount(count);

    public void AddSuperBattery() => counter_superBatteries.AddItem();

    public void TakeAwaySuperBattery() => counter_superBatteries.TakeAway();

    /// <summary>Sends the cursor along the route in so many seconds.</summary>
    public void ShowPath(float time)
    {
        // With no cursor to move, a plain delay of the same length still raises PathOverEvent, so
        // listeners needn't know which way was taken.
        if (cursor is null)
        {
            this.Invoke(EndPath, time);
            return;
        }

        // In the cursor's own space the route stays true when the window is resized.
        pathVec ??= Array.ConvertAll(pathTr, marker => cursor.Parent?.ToLocalPoint(marker.WorldPosition) ?? marker.WorldPosition);
        pathTween = cursor.FollowPath(pathVec, time, PathType.CatmullRom).Eased(Ease.Linear).OnComplete(EndPath);
    }

    public void PausePath() => TweenController.TweenPause(pathTween);

    public void ResumePath() => TweenController.TweenPlay(pathTween);

    protected override void OnEnable()
    {
        // These events are static and outlive this component, so OnDisable must detach the same
        // handlers or they would go on being called.
        ShopPanelController.OnContinue += OnContinue;
        ShopPanelController.OnChangeMoney += ShowSavedMoney;
    }

    protected override void OnDisable()
    {
        ShopPanelController.OnContinue -= OnContinue;
        ShopPanelController.OnChangeMoney -= ShowSavedMoney;
    }

    private void EndPath() => PathOverEvent?.Invoke();

    /// <summary>
    /// The price isn't subtracted here, because the balance is read afresh from the saved data.
    /// </summary>
    private void OnContinue(int price) => ShowSavedMoney();

    private void ShowSavedMoney() => SetMoney(PlayerPrefsHelper.GetMoney());
}
