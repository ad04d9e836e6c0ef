namespace Dravik;

/// <summary>The base of a side-view game: it gathers the scene's characters and runs the one routine that scripts the game.</summary>
public class GameController : Component
{
    /// <summary>The hero.</summary>
    public PlayerController? player;

    public PlayerController? Tibbo, pApa, mama, grandMa;
    public List<PlayerController> list_AllPlayers = [];

    /// <summary>Whether the game takes the player's input.</summary>
    public bool isGame;

    /// <summary>A subclass's own set-up, once the characters are gathered.</summary>
    public virtual void AwakeOther() { }

    /// <summary>The game's script, started with the scene.</summary>
    public virtual IEnumerator Process()
    {
        yield return null;
    }

    public virtual IEnumerator SmallGame()
    {
        yield return null;
    }

    /// <summary>Waits until no character of the scene walks.</summary>
    public virtual IEnumerator WaitFowWalkAll()
    {
        while (list_AllPlayers.Exists(IsWalking))
        {
            yield return null;
        }
    }

    public virtual IEnumerator WaitFowWalkAll(params PlayerController[] _players)
    {
        while (Array.Exists(_players, IsWalking))
        {
            yield return null;
        }
    }

    public bool IsPointerOverUIObject() => UiPointer.Pick(Input.PointerPosition) is not null;

    protected override void OnCreate()
    {
        var characters = Stage.FindAll<PlayerController>();
        list_AllPlayers.AddRange(characters);
        player = characters.FindLast(character => character.playerType == PlayerType.miner) ?? player;
        AwakeOther();
    }

    protected override void OnStart() => StartRoutine(Process());

    private static bool IsWalking(PlayerController character) => character.IsAlive() && character.walkNow;
}
