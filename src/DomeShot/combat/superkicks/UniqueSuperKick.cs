using System.Text.Json.Serialization;
using configs.Constants;
using core.eventsystem;
using match;
using match.zones;

namespace combat.superkicks
{
    /// <summary>
    /// One kind of super kick, read from its asset file and kept for the whole run: a value a kind writes into its
    /// asset during a match is still there in the next one. Every kind calls <see cref="Activate"/> of the base
    /// first, so listeners always see the rival effects cleared, then the side's cooldown event, then the effect.
    /// </summary>
    public abstract class UniqueSuperKick
    {
        [JsonInclude] protected string _boostIconSprite = SuperKickAssets.DEFAULT_ICON;
        [JsonInclude] protected bool _isPlayer;
        // Honoured by Activate but set by nothing during play: the controller's bans already cover goals and the end.
        [JsonInclude] protected bool _isBlock;

        /// <summary>The asset's name ("superkick/rookie"), given when it is read.</summary>
        [JsonIgnore] public string AssetName { get; internal set; }

        /// <summary>The kind's name as asset files write it in "Kind".</summary>
        [JsonIgnore] public string Kind => GetType().Name;

        [JsonIgnore] public string BoostIconSprite => _boostIconSprite;
        [JsonIgnore] public bool IsBlock => _isBlock;
        [JsonIgnore] public bool IsPlayer => _isPlayer;

        /// <summary>Subscribes the asset's own handlers; the controller calls it once when it is made.</summary>
        public virtual void AddListeners() { }

        public virtual void RemoveListeners() { }

        public virtual void Activate(bool isPlayer)
        {
            if (_isBlock) return;
            DisableBeforeActivate();
            if (isPlayer) CooldownPlayer();
            else CooldownEnemy();
        }

        /// <summary>Ends the ball effects and boosts this kind cannot run beside.</summary>
        public virtual void DisableBeforeActivate() { }

        public void SetBlockSpell(bool isBlock) => _isBlock = isBlock;

        public void CooldownPlayer() => EventManager.Invoke(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER);

        public void CooldownEnemy() => EventManager.Invoke(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_ENEMY);

        /// <summary>The player's value for the player's super kick, the bot's for the bot's; reversed, the other one.</summary>
        public static T GetTargetSuperKick<T>(bool isPlayer, T playerVar, T enemyVar, bool isReverse) =>
            isPlayer != isReverse ? playerVar : enemyVar;

        /// <summary>Turns the match ball into an effect ball for the user's side (the opponent's, reversed).</summary>
        public void ActivateSuperKickForBall<T>(bool isPlayer, T data, bool isReverse)
        {
            _isPlayer = isPlayer;
            EventManager<T>.Invoke(GetTargetSuperKick(isPlayer, EffectBallEvents.ACTIVE_EFFECT_BALL_ON_NAME_PLAYER,
                EffectBallEvents.ACTIVE_EFFECT_BALL_ON_NAME_ENEMY, isReverse), data);
        }

        /// <summary>Switches an effect on the user's own character (the opponent's, reversed).</summary>
        public void ActivateSuperKickForCharacter<T>(bool isPlayer, T data, bool isReverse)
        {
            OwnerEffect target = GetTargetSuperKick(isPlayer, OwnerEffect.Player, OwnerEffect.Enemy, isReverse);
            EventManager<T>.Invoke(BuffEvents.ACTIVE_BUFFS_ON_NAME + OwnerName(target), data);
            EventManager.Invoke(SuperPunchEvents.DISABLE_PLAYER_OVER_POWER_ANIMATION);
        }

        public void ActivateSuperKickThrowing<T>(string eventConst, T dataSuperKick) => EventManager<T>.Invoke(eventConst, dataSuperKick);

        /// <summary>Opens a zone <paramref name="distZoneUse"/> in front of the user that hurts the opponent.</summary>
        public void ActiveZone(bool isPlayer, float distZoneUse, ZoneEnum nameZone)
        {
            BasicCharacter user = User(isPlayer);
            float x = user != null ? user.Transform.Position.X : 0f;
            var data = new ZoneData(nameZone, isPlayer ? OwnerEffect.Enemy : OwnerEffect.Player, isPlayer ? x + distZoneUse : x - distZoneUse);
            EventManager<ZoneData>.Invoke(ZoneEffect.ENABLE_ZONE_EFFECT, data);
        }

        /// <summary>The player's character for the player's side, else the bot; none outside a match.</summary>
        public static BasicCharacter User(bool isPlayer)
        {
            BaseGameManager manager = BaseGameManager.Instance;
            if (manager == null) return null;
            return isPlayer ? manager.Player : manager.AiPlayer;
        }

        /// <summary>The name that events meant for one side end with.</summary>
        public static string OwnerName(OwnerEffect owner) => owner == OwnerEffect.Player ? "Player" : "Enemy";
    }
}
