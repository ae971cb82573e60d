using platform.engine;

namespace results.end_window
{
    /// <summary>The versus emblem of a layout; it idles once shown.</summary>
    public sealed class VSAnimation : Behaviour
    {
        public const string IDLE = "vs_idle";

        public GameObject _vsSearch;

        /// <summary>The animation the emblem plays; empty before it starts.</summary>
        public string Playing { get; private set; } = string.Empty;

        public void StartAnimation()
        {
            if (_vsSearch == null) return;
            _vsSearch.SetActive(true);
            Playing = IDLE;
        }
    }
}
