using configs.Constants;
using core.eventsystem;
using data.catalogue;
using platform.engine;
using platform.storage;

namespace bots.find_opponent
{
    /// <summary>
    /// The player's and the opponent's figures of a screen, dressed in their skins. A plain container redraws them
    /// whenever the opponent is fixed ("LobbyEventsSET_AVATARS").
    /// </summary>
    public class AvatarsContainer : Behaviour
    {
        public AvatarGraphic _playerAvatar;
        public AvatarGraphic _enemyAvatar;
        private readonly Subscriptions _avatarSubs = new();

        protected internal override void Start()
        {
            OnStart();
        }

        protected internal override void OnEnable()
        {
            if (Preferences.GetInt(PreferenceKeyCatalogue.BotOpponents.MATCH_COUNT, 0) > 0) return;
            DressBoth(_playerAvatar, _enemyAvatar);
        }

        protected internal override void OnDestroy() => OnDestroyed();

        protected virtual void OnStart()
        {
            _avatarSubs.On(LobbyEvents.SET_AVATARS, SetAvatars);
            DressBoth(_playerAvatar, _enemyAvatar);
        }

        protected virtual void OnDestroyed() => _avatarSubs.Clear();

        /// <summary>Dresses the figures from the match's side of view: on the right the player shows as the opponent.</summary>
        public virtual void SetAvatars()
        {
            bool swapped = match.BaseGameManager.Instance?.PlayerSide ?? false;
            if (swapped) DressBoth(_enemyAvatar, _playerAvatar);
            else DressBoth(_playerAvatar, _enemyAvatar);
        }

        public static void EnableSkin(AvatarGraphic graphic, SkinSet skinSet, CharacterSkin skin)
        {
            if (graphic == null || skinSet == null) return;
            graphic.ShowCharacter(skinSet.GetCharacterName());
            skinSet.PrepareCharacterToAct(graphic, skin);
        }

        private static void DressBoth(AvatarGraphic playerSide, AvatarGraphic enemySide)
        {
            SkinSet player = core.Game.CurrentSkinSet;
            if (player != null) EnableSkin(playerSide, player, player.PlayerSkin);
            SkinSet bot = core.Game.AiSkin;
            if (bot != null) EnableSkin(enemySide, bot, bot.EnemySkin ?? bot.PlayerSkin);
        }
    }
}
