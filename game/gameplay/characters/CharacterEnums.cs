namespace Dravik;

public enum PlayerType
{
    /// <summary>The hero.</summary>
    miner,
    enemy,
}

/// <summary>A gait. Each is also the name of an animator flag.</summary>
public enum WalkAnimType
{
    Walking,
    Walking2,
    SpecRun,
    Run,
    BagWalk,

    /// <summary>The endless walk to one side.</summary>
    WalkSideBySide,
}

/// <summary>Which way a character faces when it stops.</summary>
public enum WalkDirection
{
    left,
    right,
    none,
    inverse,
}

/// <summary>Each is also the name of an animator trigger.</summary>
public enum EmotionTriggerType
{
    ScaredOnce,
    Joy,
}
