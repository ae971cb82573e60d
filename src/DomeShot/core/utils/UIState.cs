using platform.engine;

namespace core.utils
{
    /// <summary>Holds the log view of a test build's state screen.</summary>
    public sealed class UIState : Behaviour
    {
        public GameObject LogView;
    }
}
