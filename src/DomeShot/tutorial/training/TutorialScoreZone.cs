using System.Collections;
using configs.Constants;
using platform.engine;
using platform.physics;

namespace tutorial.training
{
    /// <summary>A drill's miss zone: a ball that enters it is reported one frame later, so the drill may put it back.</summary>
    public sealed class TutorialScoreZone : Behaviour
    {
        public event Action BallTrigger;

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.GameObject.CompareTag(match.TagConstants.BallTags.BALL_TAG)) StartCoroutine(ReportNextFrame());
        }

        private IEnumerator ReportNextFrame()
        {
            yield return null;
            BallTrigger?.Invoke();
        }
    }
}
