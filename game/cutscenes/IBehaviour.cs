namespace KatScene;

/// <summary>A scripted object inside a part, which the timeline sets off by name.</summary>
public interface IBehaviour
{
    string GetObjName();

    void Play();
}
