using platform.engine;

namespace shop.booststore
{
    /// <summary>The card's three faces: for sale, locked and equipped, each a list of the objects it shows.</summary>
    public sealed class UIBoostItemActivator : Behaviour
    {
        public enum Face { ForSale, Locked, Equipped }

        public readonly List<GameObject> _buyList = new();
        public readonly List<GameObject> _closeList = new();
        public readonly List<GameObject> _activeList = new();
        public GameObject _pricePanel;
        public BoostPurchaseItem _boost;

        public Face Shown { get; private set; } = Face.ForSale;

        public void Show(Face face)
        {
            Shown = face;
            Set(_buyList, face == Face.ForSale);
            Set(_closeList, face == Face.Locked);
            Set(_activeList, face == Face.Equipped);
            // A temporary boost is never for sale: no price.
            if (_pricePanel != null) _pricePanel.SetActive(face == Face.ForSale && !(_boost?.IsTempBoost ?? false));
        }

        private static void Set(List<GameObject> objects, bool active)
        {
            for (int i = 0; i < objects.Count; i++) objects[i]?.SetActive(active);
        }
    }
}
