using platform.engine;

namespace core.startup
{
    /// <summary>Keeps its object across scene loads.</summary>
    public sealed class DontDestroyObj : Behaviour
    {
        protected internal override void Awake() => GameObject.DontDestroyOnLoad(GameObject);
    }
}
