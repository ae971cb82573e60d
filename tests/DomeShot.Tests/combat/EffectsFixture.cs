using combat;
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Match;
using match;
using platform.engine;
using platform.render;

namespace DomeShot.Tests.Combat
{
    /// <summary>A kicked-off match whose characters take status effects by their side's events; no health regenerates and the bot does not punch.</summary>
    internal sealed class EffectsFixture : IDisposable
    {
        public readonly MatchFixture Match;

        public EffectsFixture(Action<MatchFixture> beforeKickOff = null)
        {
            Match = new MatchFixture();
            beforeKickOff?.Invoke(Match);
            Match.StartAndKickOff();
            NoRegen(Match.Player);
            NoRegen(Match.Bot);
            // The bot punches a head in its reach; here only the effects may change the player's health.
            Match.Bot.CombatController._collider.GameObject.SetActive(false);
        }

        public TestHost Host => Match.Host;
        public BasicCharacter Player => Match.Player;
        public BasicCharacter Bot => Match.Bot;

        public BasicCharacter Of(OwnerEffect side) => side == OwnerEffect.Player ? Player : Bot;

        public static BaseCombatController CombatOf(BasicCharacter c) => c.CombatController;

        public static EffectController Effects(BasicCharacter c) => c.GetComponent<EffectController>();

        public static float Health(BasicCharacter c) => c.CombatController.CurrentHealth;

        public static void On(OwnerEffect side, EffectName name) =>
            EventManager<EffectName>.Invoke(BuffEvents.ACTIVE_BUFFS_ON_NAME + side, name);

        public static void Off(OwnerEffect side, EffectName name) =>
            EventManager<EffectName>.Invoke(BuffEvents.IN_ACTIVE_BUFFS_ON_NAME + side, name);

        /// <summary>The tints of the character's skin sprites in the last frame's draw list.</summary>
        public List<Color> SkinColours(BasicCharacter c)
        {
            DrawList list = RenderSystem.For(Host.Runtime).DrawList;
            var colours = new List<Color>();
            float x = c.Transform.Position.X;
            for (int i = 0; i < list.Count; i++)
            {
                ref DrawCommand d = ref list[i];
                if (d.Kind == DrawKind.Sprite && d.SpriteId != null && d.SpriteId.StartsWith("char/") && MathF.Abs(d.Position.X - x) < 1.2f)
                    colours.Add(d.Color);
            }
            return colours;
        }

        private static void NoRegen(BasicCharacter c)
        {
            if (c.CharacterStats != null) c.CharacterStats.HealthRegen = 0f;
            if (c.CharacterParameters?.GetStandardParameters() != null) c.CharacterParameters.GetStandardParameters().HealthRegen = 0f;
        }

        public void Dispose() => Match.Dispose();
    }
}
