/*
 * Both public calls run one loop that writes the same flag to the listed colliders; no earlier
 * state is saved, so the last call wins.
 */
using platform.engine;
using platform.physics;

namespace core.animation
{
    /// <summary>Turns a set of 2D colliders on or off together, in list order.</summary>
    public sealed class Colliders2DHandler : Behaviour
    {
        public List<Collider2D> _collidersList = new();

        public void EnableColliders() => SetEnabled(true);

        public void DisableColliders() => SetEnabled(false);

        private void SetEnabled(bool enabled)
        {
            if (_collidersList == null) return;
            for (int i = 0; i < _collidersList.Count; i++)
            {
                Collider2D collider = _collidersList[i];
                // An entry that is not alive is skipped, and the rest still switch.
                if (collider.IsAlive()) collider.Enabled = enabled;
            }
        }
    }
}
