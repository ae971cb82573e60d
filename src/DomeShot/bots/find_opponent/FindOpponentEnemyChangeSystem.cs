using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.localization;
using data.catalogue;
using data.configs;
using data.save;
using platform.engine;
using platform.localization;
using platform.storage;
using platform.tween;
using platform.ui;
using ui.dialogs;

namespace bots.find_opponent
{
    /// <summary>
    /// The opponent side of the find-opponent screen: a seconds counter and a quick shuffle of faces, then the bot
    /// revealed with its nickname, character and an invented record of results beside the player's real one. The
    /// reveal fixes who the bot is for the match ("AiNames", "OpponentCharacter", <see cref="core.Game.AiSkin"/>).
    /// </summary>
    public sealed class FindOpponentEnemyChangeSystem : AvatarsContainer
    {
        public const int MAX_DISPLAYED_TIME = 15;
        public const int MIN_TIME_TO_FIND_OPPONENT = 3;
        public const int MAX_TIME_TO_FIND_OPPONENT = 7;
        public const int STANDARD_CHARACTERS_COUNT = 8;
        public const int MATCH_COUNT_FOR_ONLY_STANDARD_CHARACTERS = 5;
        public const float FIRST_STEP = 0.25f;
        public const float STEP = 0.15f;
        public const float SLIDE_DURATION = 1f;
        public const float PAUSE_AFTER_SLIDE = 1f;
        /// <summary>Before the fifth match the shuffle shows only the first characters of the list.</summary>
        public const int SHUFFLED_BEFORE_FIFTH_MATCH = 7;

        public readonly List<CharacterNames> _standardCharacters = new()
        {
            CharacterNames.Rookie, CharacterNames.Barber, CharacterNames.Beard, CharacterNames.Frank,
            CharacterNames.Jolly, CharacterNames.Nob, CharacterNames.Psycho, CharacterNames.Twilight,
        };

        public AvatarGraphic _findOpponentPlayerAvatar;
        public AvatarGraphic _findOpponentEnemyAvatar;
        public AvatarGraphic _findOpponentPlayerAvatarShadow;
        public AvatarGraphic _findOpponentEnemyAvatarShadow;
        public Text _findOpponentPlayerName;
        public Text _findOpponentEnemyName;
        public TextResizer _textResizer;
        public Text _findOpponentTimeTillMatchBegin;
        public Button _backButton;
        public EnemyMatchesHistoryController _enemyMatchesController;
        public PlayerMatchesHistoryController _playerMatchesController;
        public AdjusterAvatarPosition _adjusterAvatarPosition;
        /// <summary>The player's character at its level against its base values, shown with the revealed opponent.</summary>
        public ComparisonStatsVisualHolder _comparisonStats;
        public bool _skipAnimation;
        public Sequence _enemyAwaitingSequence;
        public RectTransform _avatarRect;
        public Vector2 _avatarInitialPosition;

        private Coroutine _seeking;
        private bool _created;

        public bool OpponentFound { get; private set; }

        /// <summary>Faces shown by the running or last search.</summary>
        public int FacesShown { get; private set; }

        private static bool LoadingComplete => core.Dialogs.DialogPreloading.AllAssetsLoaded;

        protected override void OnStart() => EnsureCreated();

        protected override void OnDestroyed() => KillSequence();

        private void EnsureCreated()
        {
            if (_created) return;
            _created = true;
            AiNames.ReadCsv();
            SkinSet bot = core.Game.AiSkin;
            if (bot != null)
            {
                EnableSkin(_findOpponentEnemyAvatar, bot, bot.EnemySkin);
                EnableSkin(_findOpponentEnemyAvatarShadow, bot, bot.EnemySkin);
            }
            DressPlayer();
            if (_avatarRect != null) _avatarInitialPosition = _avatarRect.AnchoredPosition;
            _textResizer?.ForceResizing();
        }

        protected internal override void OnEnable()
        {
            EnsureCreated();
            ResetState();
            if (_findOpponentPlayerName != null) _findOpponentPlayerName.Value = ui.dialogs.PlayerNameStore.GetPlayerName();
            bool tower = global::tower.TowerData.IsTowerMatch;
            if (tower)
            {
                if (_findOpponentTimeTillMatchBegin != null) _findOpponentTimeTillMatchBegin.Color = _findOpponentTimeTillMatchBegin.Color.WithAlpha(0f);
                _playerMatchesController?.SwitchMatchesHistoryVisibility(false);
                _textResizer?.ForceResizing();
                FixTowerOpponent();
            }
            else
            {
                if (_findOpponentTimeTillMatchBegin != null) _findOpponentTimeTillMatchBegin.Color = _findOpponentTimeTillMatchBegin.Color.WithAlpha(1f);
                _playerMatchesController?.ShowPlayerMatchesHistory();
            }
        }

        protected internal override void OnDisable() => StopSeekingOpponent();

        public void StartSeekingOpponentRoutine()
        {
            if (_seeking != null) StopCoroutine(_seeking);
            _seeking = StartCoroutine(SeekOpponent());
        }

        public void StopSeekingOpponent()
        {
            if (_seeking != null) StopCoroutine(_seeking);
            _seeking = null;
            KillSequence();
            if (_avatarRect != null) _avatarRect.AnchoredPosition = _avatarInitialPosition;
            OpponentFound = false;
            ResetState();
        }

        /// <summary>The search line for <paramref name="elapsed"/> seconds of search: it counts down from 15.</summary>
        public static string CounterText(float elapsed) =>
            Localization.Translate(TranslationKeyConstants.Other.AWAITING_OPPONENT_KEY) + " " +
            (MAX_DISPLAYED_TIME - (int)MathF.Ceiling(elapsed - 1e-4f)).ToString(System.Globalization.CultureInfo.InvariantCulture);

        private IEnumerator SeekOpponent()
        {
            Vector2 revealStart = _avatarInitialPosition;
            KillSequence();
            bool skip = _skipAnimation || global::tower.TowerData.IsTowerMatch;
            int n = GameRandom.Range(MIN_TIME_TO_FIND_OPPONENT, MAX_TIME_TO_FIND_OPPONENT);
            int step = 1;
            FacesShown = 0;
            if (_findOpponentTimeTillMatchBegin != null)
            {
                _findOpponentTimeTillMatchBegin.GameObject.SetActive(true);
                _findOpponentTimeTillMatchBegin.Value = Localization.Translate(TranslationKeyConstants.Other.AWAITING_OPPONENT_KEY) + " " + MAX_DISPLAYED_TIME;
            }
            _textResizer?.ForceResizing();
            EventManager.Invoke(GameEvents.VS_CHANGE_SOUND);
            ShowCounter(step * FIRST_STEP);
            int remaining = skip ? 0 : 4 * n;
            while (remaining > 0)
            {
                step++;
                ShowCounter(step * STEP);
                ShuffleFace();
                remaining--;
                yield return new WaitForSeconds(STEP);
                EventManager.Invoke(GameEvents.VS_CHANGE_SOUND);
            }
            EventManager.Invoke(ClassEvents.FIND_OPPONENT_ANIMATION_END);
            Reveal(revealStart);
            _seeking = null;
        }

        private void ShowCounter(float elapsed)
        {
            if (_findOpponentTimeTillMatchBegin != null) _findOpponentTimeTillMatchBegin.Value = CounterText(elapsed);
        }

        private void ShuffleFace()
        {
            List<int> available = core.Game.Rewards?.GetAvailableCharactersIndexes();
            if (available == null || available.Count == 0) return;
            int played = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
            int count = played < MATCH_COUNT_FOR_ONLY_STANDARD_CHARACTERS ? Math.Min(SHUFFLED_BEFORE_FIFTH_MATCH, available.Count) : available.Count;
            var name = (CharacterNames)available[GameRandom.Range(0, count)];
            SkinSet set = core.Game.Rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)name);
            if (set != null)
            {
                EnableSkin(_findOpponentEnemyAvatar, set, set.PlayerSkin);
                EnableSkin(_findOpponentEnemyAvatarShadow, set, set.PlayerSkin);
            }
            _adjusterAvatarPosition?.AdjustmentHeightEnemy(name);
            FacesShown++;
        }

        private void Reveal(Vector2 revealStart)
        {
            ui.dialogs.SystemBackButton.StopListenSystemBackButtonClick();
            if (_backButton != null) _backButton.Interactable = false;

            bool tower = global::tower.TowerData.IsTowerMatch;
            ConfigurationFindMatch fixedOpponent = core.Game.ConfigStorage?.ConfigurationFindMatch;
            Preferences.SetInt(PreferenceKeyCatalogue.BotOpponents.OPPONENT_CHARACTER, fixedOpponent?.CharacterNamesFind ?? 0);
            string nickname = DrawNickname();
            if (_findOpponentEnemyName != null)
            {
                _findOpponentEnemyName.GameObject.SetActive(true);
                if (_findOpponentPlayerName != null) _findOpponentEnemyName.FontSize = _findOpponentPlayerName.FontSize;
                _findOpponentEnemyName.Value = tower ? TowerOpponentName(fixedOpponent) : nickname;
            }
            if (!tower)
            {
                _enemyMatchesController?.ShowRandomMatchesHistory();
                ChooseBot();
            }
            if (_comparisonStats != null)
            {
                _comparisonStats.GameObject.SetActive(true);
                _comparisonStats.TryUpdateComparisonStatsVisual();
            }
            EventManager.Invoke(LobbyEvents.SET_AVATARS);
            Preferences.SetString(PreferenceKeyCatalogue.BotOpponents.AI_NAMES, _findOpponentEnemyName?.Value ?? nickname);
            Preferences.Save();

            SkinSet bot = core.Game.AiSkin;
            if (bot != null)
            {
                EnableSkin(_findOpponentEnemyAvatar, bot, bot.EnemySkin);
                EnableSkin(_findOpponentEnemyAvatarShadow, bot, bot.EnemySkin);
            }
            if (_avatarRect != null) _avatarRect.AnchoredPosition = revealStart;
            if (bot != null) _adjusterAvatarPosition?.AdjustmentHeightEnemy(bot.GetCharacterName());
            float height = _adjusterAvatarPosition?.GetLastY() ?? _avatarInitialPosition.Y;
            _avatarInitialPosition = new Vector2(_avatarInitialPosition.X, height);
            if (_avatarRect == null)
            {
                OpponentFound = true;
                return;
            }
            // Made here, not when the search starts: an empty sequence would complete, and be gone, on its first frame.
            _enemyAwaitingSequence = Tweens.Sequence();
            _enemyAwaitingSequence.Append(_avatarRect.TweenAnchoredPosition(_avatarInitialPosition, SLIDE_DURATION))
                .AppendInterval(PAUSE_AFTER_SLIDE)
                .AppendCallback(MarkFound);
        }

        private void MarkFound() => OpponentFound = true;

        private static string DrawNickname() => AiNames.GetRandomName();

        private static string TowerOpponentName(ConfigurationFindMatch fixedOpponent)
        {
            SkinSet set = core.Game.Rewards?.GetCollectionItem<SkinSet>(RewardCollectionType.Character, fixedOpponent?.CharacterNamesFind ?? 0);
            return set == null ? string.Empty : Localization.Translate(set.ItemNameKey);
        }

        /// <summary>From the fifth played match any character may come; before that only a standard one.</summary>
        private void ChooseBot()
        {
            int played = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
            SkinChangeDoll doll = core.loader.LoadDataSystem.GetLoaderInstance<SkinChangeDoll>();
            if (doll == null) return;
            SkinSet bot = played >= MATCH_COUNT_FOR_ONLY_STANDARD_CHARACTERS
                ? doll.GetRandomSkinBasedOnRank()
                : doll.GetRandomStandardSkinBasedOnRank(_standardCharacters);
            if (bot != null) core.Game.SetAiSkin(bot);
        }

        private void FixTowerOpponent()
        {
            SkinSet bot = core.loader.LoadDataSystem.GetLoaderInstance<SkinChangeDoll>()?.GetRandomSkinBasedOnRank();
            if (bot != null) core.Game.SetAiSkin(bot);
            EventManager.Invoke(LobbyEvents.SET_AVATARS);
            bot = core.Game.AiSkin;
            if (bot == null) return;
            EnableSkin(_findOpponentEnemyAvatar, bot, bot.EnemySkin);
            EnableSkin(_findOpponentEnemyAvatarShadow, bot, bot.EnemySkin);
            _adjusterAvatarPosition?.AdjustmentHeightEnemy(bot.GetCharacterName());
        }

        private void ResetState()
        {
            if (!LoadingComplete) return;
            DressPlayer();
            if (_findOpponentTimeTillMatchBegin != null) _findOpponentTimeTillMatchBegin.GameObject.SetActive(false);
            OpponentFound = false;
            if (_findOpponentEnemyName != null) _findOpponentEnemyName.GameObject.SetActive(false);
            _enemyMatchesController?.SwitchMatchesHistoryVisibility(false);
            _comparisonStats?.GameObject.SetActive(false);
        }

        private void DressPlayer()
        {
            SkinSet player = core.Game.CurrentSkinSet ?? ChosenCharacterSet();
            if (player != null)
            {
                EnableSkin(_findOpponentPlayerAvatar, player, player.PlayerSkin);
                EnableSkin(_findOpponentPlayerAvatarShadow, player, player.PlayerSkin);
                _adjusterAvatarPosition?.AdjustmentHeightPlayer(player.GetCharacterName());
            }
        }

        // Before anything has set the current skin set, the player is shown as the character the save has chosen.
        private static SkinSet ChosenCharacterSet()
        {
            int index = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : 0;
            return core.Game.Rewards?.GetCollectionItem<SkinSet>(RewardCollectionType.Character, index);
        }

        private void KillSequence()
        {
            _enemyAwaitingSequence?.Kill();
            _enemyAwaitingSequence = null;
        }
    }
}
