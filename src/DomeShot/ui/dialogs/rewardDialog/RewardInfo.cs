/*
 * Displays one reward and manages its own way in and out of the pool. A caller gets a card from
 * Take, parents it, fills it through a setup method and then either plays Animation or sets the
 * scale itself, since enabling leaves the card at zero size. Disabling stops the tweens and
 * returns a card that is still marked as taken from the pool. Build lays out the template that
 * Take hands to the pool.
 */
using System.Globalization;
using System.Numerics;
using core.pool;
using platform.engine;
using platform.ui;

namespace ui.dialogs.rewardDialog
{
    /// <summary>
    /// One reward card: its picture, "x" and the amount, a name, and a check once it is collected. Cards are pooled;
    /// the full rate-us dialog borrows them for its preview row.
    /// </summary>
    public sealed class RewardInfo : Behaviour, IPoolable
    {
        public Text _amountText;
        public Text _nameText;
        public Image _icon;
        public GameObject _collectedCheck;
        public RectTransform _rect;

        public RewardDialog Dialog { get; private set; }
        public RewardAnimation Animation { get; private set; }
        public bool IsTakenFromPool { get; set; }

        protected internal override void Awake()
        {
            // Keeps a rect that Build has already assigned and falls back to the card's own
            // transform.
            _rect ??= Transform as RectTransform;
            Animation = new RewardAnimation(Transform);
        }

        /// <summary>
        /// Parts that are not wired are skipped. An amount of 5 reads "x5", whatever the system's
        /// region.
        /// </summary>
        public void SetupData(string sprite, string awardName, int amount)
        {
            if (_amountText != null) _amountText.Value = "x" + amount.ToString(CultureInfo.InvariantCulture);
            if (_icon != null) _icon.SpriteId = sprite;
            if (_nameText != null) _nameText.Value = awardName;
        }

        /// <summary>
        /// The empty name also wipes the one a reused card may still carry from an earlier showing.
        /// </summary>
        public void SetupDataForRateUs(string sprite, int amount) => SetupData(sprite, string.Empty, amount);

        public void SetupRewardDialog(RewardDialog dialog) => Dialog = dialog;

        /// <summary>
        /// The amount and the check sit at the same place on the card, so exactly one of them is
        /// switched on at a time.
        /// </summary>
        public void RewardActivation(bool isActive)
        {
            _amountText?.GameObject.SetActive(isActive);
            _collectedCheck?.SetActive(!isActive);
        }

        protected internal override void OnEnable()
        {
            // Hides the card until its owner animates or scales it, and resets a reused card that
            // was left at full size.
            Transform.LocalScale = Vector3.Zero;
            RewardActivation(true);
        }

        protected internal override void OnDisable()
        {
            // Stopped first, so that no tween goes on changing a card that is back in the pool.
            // Animation is null until Awake has run.
            Animation?.Kill();
            // The flag keeps plain copies, made when there was no pool, from being handed to one.
            if (IsTakenFromPool) Despawn();
        }

        public void OnTookFromPool() => GameObject.SetActive(true);

        /// <summary>
        /// Drops the reference so that a waiting card does not keep a closed dialog alive.
        /// </summary>
        public void OnReturnToPool() => Dialog = null;

        public void Despawn() => PoolManager.Instance?.ReturnToPool(GameObject);

        /// <summary>A card from the run's pool, which learns the card template the first time; a plain copy when there is no pool.</summary>
        public static RewardInfo Take()
        {
            PoolManager pool = PoolManager.Instance;
            if (pool == null) return GameObject.Instantiate(Prefab).GetComponent<RewardInfo>();
            bool known = false;
            // The pool's own list is searched instead of a static flag being kept, so a new pool
            // instance is taught the template again while a known one does not get it twice.
            foreach (PoolItem item in pool.PoolItems)
                if (item.Template == Prefab) known = true;
            if (!known) pool.AddPoolItem(Prefab, 4);
            // Callers must be ready for null: both dialogs skip the reward when no card comes
            // back.
            return pool.GetFromPool<RewardInfo>();
        }

        /// <summary>
        /// One shared instance, because Take recognises the template by comparing against it.
        /// </summary>
        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(RewardInfo), Build);

        public static readonly Vector2 CardSize = new(150f, 180f);

        private static void Build(GameObject go)
        {
            var rect = (RectTransform)go.Transform;
            rect.SizeDelta = CardSize;
            Image frame = go.AddComponent<Image>();
            frame.SpriteId = DialogViews.FrameSprite;
            frame.Type = ImageType.Sliced;
            RewardInfo card = go.AddComponent<RewardInfo>();
            card._rect = rect;
            RectTransform iconRect = DialogViews.Element("Icon", rect, new Vector2(0f, 20f), new Vector2(110f, 110f));
            card._icon = iconRect.GameObject.AddComponent<Image>();
            card._icon.PreserveAspect = true;
            RectTransform amountRect = DialogViews.Element("Amount", rect, new Vector2(0f, -62f), new Vector2(150f, 50f));
            card._amountText = DialogViews.OnPicture(DialogViews.Label(amountRect, null, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleCenter));
            RectTransform nameRect = DialogViews.Element("Name", rect, new Vector2(0f, 105f), new Vector2(220f, 40f));
            card._nameText = DialogViews.Label(nameRect, null, Text.BodyFont, DialogViews.MinReadableSize, Color.White, TextAnchor.MiddleCenter);
            // Shares the amount's position and starts hidden; RewardActivation swaps the two.
            RectTransform check = DialogViews.Element("Collected", rect, new Vector2(0f, -62f), new Vector2(60f, 60f));
            check.GameObject.AddComponent<Image>().SpriteId = "icon/check";
            check.GameObject.SetActive(false);
            card._collectedCheck = check.GameObject;
        }
    }
}
