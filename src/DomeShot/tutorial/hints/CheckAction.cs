using platform.engine;

namespace tutorial.hints
{
    /// <summary>A hint's watch on one action of the player (a boost used, a swing): told each time it happens.</summary>
    public sealed class CheckAction : Behaviour
    {
        /// <summary>How often the watched action happened since this checker was made.</summary>
        public int Checked { get; private set; }

        public event Action HintChecked;

        public void CheckTheHint()
        {
            Checked++;
            HintChecked?.Invoke();
        }
    }
}
