using Lanterns.Game;
using SelectLevelMenu;

namespace Lanterns.Playtest;

/// <summary>Finds the mission on the map, buying its territory if need be, and presses Play on it.</summary>
internal sealed class MapPlayer : ScenePlayer
{
    private const int MostMoves = 20;

    /// <summary>Long enough for the map to open a territory and put Play on its first mission.</summary>
    private const float WatchSeconds = 4.5f;

    /// <summary>The share of the screen's size, along each edge, in which a finger would meet the interface.</summary>
    private const float Margin = 0.05f;

    /// <summary>The longest drag, as a share of half the screen.</summary>
    private const float LongestDrag = 0.7f;

    public override IEnumerable<string> SceneNames => [Journey.MapScene];

    public override bool PlaysMissions => false;

    public override void Play(Child child, Goal goal)
    {
        var map = MenuData.GetMenuController();
        var territory = map.territories[Campaign.TerritoryOf(goal.Mission)];
        var mission = territory.FindMission(goal.Mission)!;
        for (int move = 0; move < MostMoves; move++)
        {
            // A tap that went astray onto Back leads to the title, from where the journey goes on.
            if (HasLeft())
            {
                return;
            }

            child.TryWaitUntil(() => map.m_ButtonPLay.Active, WatchSeconds);
            child.WaitUntil(() => !Interruption.TryDismissAny(child) && map.IsAtRest, what: "the map to come to rest");

            // A drag that began on an offer may have opened the shop.
            child.TryTapButton("Close");
            if (!territory.Owner.Active)
            {
                Reach(child, OfferOf(map).Owner);
            }
            else if (MenuData.selectedTerritory != territory.territoryNumber)
            {
                Reach(child, territory.Owner);
            }
            else if (!map.m_ButtonPLay.Active || map.missionNumber != goal.Mission)
            {
                child.Tap(mission.Owner);
            }
            else
            {
                child.Tap(map.m_ButtonPLay);
                child.TryWaitUntil(HasLeft, 1);
            }
        }

        throw new StuckException($"mission {goal.Mission} to start");

        bool HasLeft() => map.IsDestroyed || Kelto.SceneLoader.IsLoadingLevel();
    }

    private static PurchaseTerritory OfferOf(SelectLevelMenuContoller map) => map.m_PurchaseTerritoryController.Next is { isActive: true } offer
        ? offer
        : throw new StuckException($"a territory that {Saves.Coins} coins can buy");

    /// <summary>One move towards tapping something: the tap itself, or else zooming out or dragging it nearer.</summary>
    private static void Reach(Child child, SceneObject target)
    {
        var where = Sight.Where(target);
        if (Rect.Between(Screen.Size * Margin, Screen.Size * (1 - Margin)).Contains(where) && UiPointer.Pick(where) is null)
        {
            child.Tap(target);
        }
        else if (MenuData.IsState(MenuStates.overall))
        {
            var middle = Screen.Size / 2;
            var pull = Vector2.Clamp(middle - where, -LongestDrag * middle, LongestDrag * middle);
            child.Drag(middle - pull / 2, middle + pull / 2);
        }
        else
        {
            child.TapButton("Back");
        }
    }
}
