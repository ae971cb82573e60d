using System.Numerics;
using platform.engine;

namespace platform.ui
{
    /// <summary>Alpha, interactivity and pointer blocking for a whole subtree of UI.</summary>
    public class CanvasGroup : Behaviour
    {
        public float Alpha = 1f;
        public bool Interactable = true;
        public bool BlocksRaycasts = true;
        public bool IgnoreParentGroups;

        /// <summary>True when no group on this object or above it (up to one that ignores its parents) turns interaction off.</summary>
        public static bool AllowsInteraction(Transform from)
        {
            for (Transform t = from; t != null; t = t.Parent)
            {
                CanvasGroup g = t.GameObject.GetComponent<CanvasGroup>();
                if (g == null || !g.IsActiveAndEnabled) continue;
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
            return true;
        }
    }
}
