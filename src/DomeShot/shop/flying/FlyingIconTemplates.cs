/*
 * Builds one prefab per flying icon kind and keeps them in a static table keyed by the icon's
 * type. An animator registers its kind on waking, which looks the prefab up and adds it to the
 * shared box opening pool unless it is already there. Flights then take icons of that type from
 * the pool.
 */
using System.Numerics;
using core.pool;
using platform.engine;
using platform.ui;

namespace shop.flying
{
    /// <summary>
    /// The pooled icon of each flying kind: its picture, size and, for the trail kinds, a soft glow that follows it.
    /// The templates go into the run's pool the first time an animator of their kind wakes.
    /// </summary>
    public static class FlyingIconTemplates
    {
        public const float IconSize = 72f;
        public const int Prefill = 6;
        private const string Trail = "fx/glow";

        /// <summary>
        /// A new icon kind needs a row here, or the lookup throws when its animator wakes. The
        /// prefabs are static, so the same instances serve each run, and registration can recognise
        /// them by reference.
        /// </summary>
        private static readonly Dictionary<Type, Prefab> Templates = new()
        {
            [typeof(CoinPoolable)] = Make<CoinPoolable>("icon/coin", false),
            [typeof(CoinPoolableWithTrail)] = Make<CoinPoolableWithTrail>("icon/coin", true),
            [typeof(GemPoolable)] = Make<GemPoolable>("icon/gem", true),
            [typeof(TokenPoolable)] = Make<TokenPoolable>("icon/token", false),
            [typeof(FatalityPoolable)] = Make<FatalityPoolable>("icon/fatality_points", false),
            [typeof(PowerPointPoolable)] = Make<PowerPointPoolable>("icon/power_points", false),
            [typeof(BoosterPoolable)] = Make<BoosterPoolable>("icon/gift", false),
            [typeof(BoxPoolable)] = Make<BoxPoolable>("box/simple_box", true),
            [typeof(BigBoxPoolable)] = Make<BigBoxPoolable>("box/big_box", true),
            [typeof(MegaBoxPoolable)] = Make<MegaBoxPoolable>("box/mega_box", true),
        };

        public static Prefab TemplateOf<T>() where T : FlyingIcon => Templates[typeof(T)];

        /// <summary>Puts the kind's template into the run's pool once.</summary>
        public static void Register<T>() where T : FlyingIcon
        {
            PoolManager pool = rewards.boxes.BoxOpeningPools.Shared();
            Prefab template = TemplateOf<T>();
            IReadOnlyList<PoolItem> items = pool.PoolItems;
            // Several animators of one kind may wake in the same run; this search keeps the later
            // ones from adding the template and its prefill again.
            for (int i = 0; i < items.Count; i++)
                if (items[i].Template == template) return;
            pool.AddPoolItem(template, Prefill);
        }

        private static Prefab Make<T>(string sprite, bool trail) where T : FlyingIcon, new() =>
            RectTransform.CreatePrefab(typeof(T).Name, go =>
            {
                var rect = (RectTransform)go.Transform;
                rect.SizeDelta = new Vector2(IconSize, IconSize);
                if (trail)
                {
                    // The glow is added before the picture so that it draws behind it. At 72 * 1.7
                    // = 122.4 units it shows about 25 units beyond the picture on each side.
                    RectTransform glowRect = ui.dialogs.DialogViews.Element("Trail", rect, Vector2.Zero, new Vector2(IconSize * 1.7f, IconSize * 1.7f));
                    Image glowImage = glowRect.GameObject.AddComponent<Image>();
                    glowImage.SpriteId = Trail;
                    glowImage.Color = new Color(1f, 0.9f, 0.45f, 0.55f);
                    glowImage.RaycastTarget = false;
                }
                RectTransform pictureRect = ui.dialogs.DialogViews.Element("Icon", rect, Vector2.Zero, new Vector2(IconSize, IconSize));
                Image image = pictureRect.GameObject.AddComponent<Image>();
                image.SpriteId = sprite;
                image.PreserveAspect = true;
                image.RaycastTarget = false;
                // The picture sits on a child, so the icon needs this reference to it. A flight
                // with its own sprite changes only that image, not the glow, and the default
                // sprite stored here is what the return to the pool restores.
                T icon = go.AddComponent<T>();
                icon._image = image;
                icon._defaultSprite = sprite;
            });
    }
}
