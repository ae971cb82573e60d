using configs.Constants;
using boosts;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace match_ui.hud
{
    /// <summary>One running boost on the score panel: its icon in a square bubble.</summary>
    public sealed class ActiveBoostBubble : Behaviour
    {
        public Image _image;
        public ActiveBoostBubbleAnimation _bubbleAnimation;
        public LayoutElement _layoutElement;
        private const string CatalogueIconPrefix = "icon_boost_";
        private const string ArtIconPrefix = "boost/";
        private bool _changeChildOrder;
        private readonly Subscriptions frame = new();

        public BasicSpell Spell { get; private set; }

        public void SetUpBoostBubble(BasicSpell spell)
        {
            Spell = spell;
            if (_image == null) return;
            _image.SpriteId = IconOf(spell.Id);
            _image.Enabled = false;
        }

        /// <summary>
        /// The booster's catalogue icon as the art registry names it: "icon_boost_big_ball" is "boost/big_ball".
        /// Without a catalogue entry the boost's own name gives the icon.
        /// </summary>
        public static string IconOf(data.catalogue.SpellId id)
        {
            string icon = core.Game.Rewards?.GetBoosterItem(id)?.GiftIcon;
            if (!string.IsNullOrEmpty(icon))
                return icon.StartsWith(CatalogueIconPrefix, StringComparison.Ordinal) ? ArtIconPrefix + icon.Substring(CatalogueIconPrefix.Length) : icon;
            var name = new System.Text.StringBuilder(ArtIconPrefix);
            string spell = id.ToString();
            for (int i = 0; i < spell.Length; i++)
            {
                if (i > 0 && char.IsUpper(spell[i])) name.Append('_');
                name.Append(char.ToLowerInvariant(spell[i]));
            }
            return name.ToString();
        }

        /// <summary>On the right row a new bubble goes first, so the row grows towards the centre.</summary>
        public void SetChangeChildOrder() => _changeChildOrder = true;

        protected internal override void Start()
        {
            if (_changeChildOrder) Transform.SetAsFirstSibling();
            frame.On(UpdateHubEvents.UPDATE, FitToRow);
        }

        public void StartAnimation() => _bubbleAnimation?.StartAnimation();

        // The row's height is known only once the layout has run: the bubble takes it as its side once.
        private void FitToRow()
        {
            frame.Clear();
            if (_layoutElement == null || Transform.Parent is not RectTransform row) return;
            float side = row.Rect.Height;
            _layoutElement.MinHeight = side;
            _layoutElement.MinWidth = side;
        }

        protected internal override void OnDestroy() => frame.Clear();
    }
}
