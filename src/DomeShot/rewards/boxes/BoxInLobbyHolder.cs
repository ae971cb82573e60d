/*
 * Connects the lobby's box button to a BoxInLobby opener, which is built on first need, either by
 * a listener registering for BoxOpened or by a press. A press opens the box through that opener,
 * then a coroutine waits for the box visual to go inactive before asking for the banner back. The
 * static Create wires an opener from the config, the saved records and the reward catalogue.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using lobby;
using platform.engine;
using platform.ui;

namespace rewards.boxes
{
    /// <summary>The lobby's box slot: its button opens the head of the owned-box queue.</summary>
    public sealed class BoxInLobbyHolder : Behaviour
    {
        public Button _boxButton;
        public LobbyRewardBoxVisual _boxVisual;

        private BoxInLobby _boxInLobby;
        /// <summary>
        /// Kept in a field so that OnEnable and OnDisable hand the button the same delegate; Awake
        /// fills it before the first OnEnable.
        /// </summary>
        private Action onBoxButtonClicked;

        public BoxInLobby BoxInLobby => _boxInLobby;

        protected internal override void Awake() => onBoxButtonClicked = OnBoxButtonClicked;

        protected internal override void OnEnable() => _boxButton?.OnClick.AddListener(onBoxButtonClicked);

        protected internal override void OnDisable() => _boxButton?.OnClick.RemoveListener(onBoxButtonClicked);

        public void AddListenerForBoxAnimationEnd(Action action) => EventManager.AddListener(LobbyEvents.ANIMATION_END, action);
        public void RemoveListenerForBoxAnimationEnd(Action action) => EventManager.RemoveListener(LobbyEvents.ANIMATION_END, action);

        /// <summary>
        /// The opener is built first because the event lives on it, not on this holder.
        /// </summary>
        public void AddListenerOnBoxOpened(Action action)
        {
            InitBoxInLobbyLazy();
            _boxInLobby.BoxOpened += action;
        }

        public void RemoveListenerOnBoxOpened(Action action)
        {
            InitBoxInLobbyLazy();
            _boxInLobby.BoxOpened -= action;
        }

        public void InitBoxInLobbyLazy()
        {
            if (_boxInLobby == null) InitBoxInLobby();
        }

        /// <summary>
        /// Replaces any existing opener, and handlers added to the old one's BoxOpened do not move
        /// over; InitBoxInLobbyLazy keeps the one already there.
        /// </summary>
        public void InitBoxInLobby() => _boxInLobby = Create(_boxVisual);

        /// <summary>A box opener over the saved records, as every screen that opens owned boxes makes one.</summary>
        public static BoxInLobby Create(LobbyRewardBoxVisual visual)
        {
            var calculation = new BoxRewardsCalculation(core.Game.ConfigStorage?.BoxRewardsConfig,
                GetData.IsInitialized ? GetData.Get<LevelPowerData>() : null, GetData.IsInitialized ? GetData.Get<CollectionsData>() : null);
            Reward[] boxes = new Reward[6];
            // The index serves as both reward id and catalogue position, so it must follow the
            // constructor's order: 0 is the simple box, 1 the big box, up to 5 for the legendary
            // pack.
            for (int k = 0; k < boxes.Length; k++) boxes[k] = new Reward(RewardCollectionType.Box, k, 0, BoxItemOf(k));
            // With data not initialized the queue is null, which NoBoxesToOpen reports as nothing
            // to open.
            return new BoxInLobby(GetData.IsInitialized ? GetData.Get<BoxData>() : null, calculation,
                boxes[0], boxes[1], boxes[2], boxes[3], boxes[4], boxes[5], visual);
        }

        public void OnBoxButtonClicked()
        {
            // A press before the lobby registered its listeners makes the opener on the spot.
            InitBoxInLobbyLazy();
            _boxInLobby.OpenBoxInLobby();
            // Started after the opening, which activates the visual; begun earlier, the wait could
            // find it inactive and end too soon. With no box to open, it ends at its first check.
            StartCoroutine(ShowBannerAfterOpening());
        }

        private IEnumerator ShowBannerAfterOpening()
        {
            yield return new WaitUntil(() => _boxVisual == null || !_boxVisual.GameObject.ActiveSelf);
            EventManager.Invoke(LobbyEvents.SHOW_BANNER);
        }

        private static CollectionItem BoxItemOf(int kind)
        {
            GameRewards catalogue = core.Game.Rewards;
            // A null catalogue makes the comparison false and gives null, as does a short one:
            // with 4 items, kind 3 is found and kind 4 is not.
            return catalogue?.GetItemsCount(RewardCollectionType.Box) > kind ? catalogue.GetCollectionItem<CollectionItem>(RewardCollectionType.Box, kind) : null;
        }
    }
}
