using System.Collections;
using bots;
using configs.Constants;
using core;
using core.coroutines;
using core.eventsystem;
using core.loader;
using core.logging;
using platform.engine;
using data.catalogue;

namespace boosts.modifiers
{
    /// <summary>
    /// Every few seconds the bot borrows another character's look for a while, then takes its own back. A swap
    /// waits while the bot is down, and the bot always ends the match in its own skin.
    /// </summary>
    public sealed class ShangZung : BaseModifier
    {
        public const float START_GAME_DELAY = 3f;
        public const int MIN_DELAY_DEVIATION = -2;
        public const int MAX_DELAY_DEVIATION = 2;

        private readonly int _changeTime;
        private readonly int _changeDelay;
        private readonly Subscriptions _subs = new();
        private IEnumerator _changesRoutine;
        private SkinSet _botStartSkin;

        public ShangZung(ShangZungData data)
        {
            _changeTime = data.ChangeTime;
            _changeDelay = data.DelayTime;
        }

        public override ModifierKind Kind => ModifierKind.ShangZung;

        public override bool NeedBot => true;

        public SkinSet BotStartSkin => _botStartSkin;

        public override void Apply()
        {
            base.Apply();
            StopRoutine();
            _changesRoutine = ChangePlayerRoutine();
            CoroutineHandler.StartRoutine(_changesRoutine);
            _botStartSkin = Game.AiSkin;
            _subs.Clear();
            _subs.On(SuperPunchEvents.DISABLE_CHARACTER_AFTER_END_MATCH, StopChanges);
        }

        public override void Disable()
        {
            base.Disable();
            _subs.Clear();
            StopChanges();
        }

        public IEnumerator ChangePlayerRoutine()
        {
            yield return ModifierWaits.For(START_GAME_DELAY);
            while (true)
            {
                // Whole seconds; a short delay can make the wait zero or less, which then lasts a frame.
                yield return ModifierWaits.For(_changeDelay + GameRandom.Range(MIN_DELAY_DEVIATION, MAX_DELAY_DEVIATION + 1));
                SkinSet borrowed = DrawSkin();
                if (borrowed == null) continue;
                while (IsBotBlocked) yield return null;
                Game.SetAiSkin(borrowed);
                OnChangeSkin();
                yield return ModifierWaits.For(_changeTime);
                while (IsBotBlocked) yield return null;
                Game.SetAiSkin(_botStartSkin);
                OnChangeSkin();
            }
        }

        public void StopChanges()
        {
            StopRoutine();
            if (_botStartSkin == null || Game.AiSkin == _botStartSkin) return;
            Game.SetAiSkin(_botStartSkin);
            OnChangeSkin();
        }

        public void OnChangeSkin()
        {
            EventManager.Invoke(ModificatorEvents.CHANGE_BOT_SKIN);
            EventManager.Invoke(GameEvents.CHANGE_SKIN);
        }

        private bool IsBotBlocked => _bot != null && _bot.IsBlocked;

        // One draw among the looks other than the bot's current one; with none, this swap is skipped.
        private static SkinSet DrawSkin()
        {
            SkinChangeDoll doll = LoadDataSystem.GetLoaderInstance<SkinChangeDoll>();
            if (doll == null)
            {
                CustomLog.SendWarning("ShangZung: the skin loader is not there; the bot keeps its skin.");
                return null;
            }
            SkinSet current = Game.AiSkin;
            return current == null ? null : doll.GetSkinForModificator(current.GetCharacterName());
        }

        private void StopRoutine()
        {
            if (_changesRoutine == null) return;
            CoroutineHandler.StopRoutine(_changesRoutine);
            _changesRoutine = null;
        }
    }
}
