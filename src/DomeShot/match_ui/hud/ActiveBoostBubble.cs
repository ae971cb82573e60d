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
        private bool _changeChildOrder;
        private readonly Subscriptions frame = new();

        public BasicSpell Spell { get; private set; }

        public void SetUpBoostBubble(BasicSpell spell)
        {
            Spell = spell;
            if (_image == null) return;
            _image.SpriteId = core.Game.Rewards?.GetBoosterItem(spell.Id)?.GiftIcon;
            _image.Enabled = false;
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
