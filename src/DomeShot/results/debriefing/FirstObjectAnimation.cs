using System.Collections;
using platform.engine;

namespace results.debriefing
{
    /// <summary>
    /// The first panel of the debriefing (the two players, their ranks and the score): it stands for a moment, so
    /// the result reads first, then hands over to the reward panel.
    /// </summary>
    public sealed class FirstObjectAnimation : Behaviour
    {
        public DebriefingSwitchAnimation _debriefingSwitchAnimation;
        public float _firstPanelSeconds = 1.6f;
        private Coroutine routine;

        public void StartMoveAnimations()
        {
            if (routine != null) StopCoroutine(routine);
            routine = StartCoroutine(HoldThenSwitch());
        }

        private IEnumerator HoldThenSwitch()
        {
            yield return new WaitForSeconds(_firstPanelSeconds);
            routine = null;
            _debriefingSwitchAnimation?.StartAnimationAfterSwitch();
        }
    }
}
