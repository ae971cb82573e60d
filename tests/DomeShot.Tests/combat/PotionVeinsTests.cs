using combat;
using configs.Constants;
using platform.render;
using static DomeShot.Tests.Combat.EffectsFixture;

namespace DomeShot.Tests.Combat
{
    /// <summary>The drinker's veins glow on its chest while the potion's super stats last, neither before nor after.</summary>
    public class PotionVeinsTests
    {
        private static int VeinsDrawn()
        {
            DrawList list = RenderSystem.Current.DrawList;
            int n = 0;
            for (int i = 0; i < list.Count; i++)
                if (list[i].SpriteId == DomeShot.Art.Sprites.SuperKickPainter.PotionVeins) n++;
            return n;
        }

        [Fact]
        public void The_veins_show_from_the_end_of_the_drink_to_the_end_of_the_potion_on_the_drinker_only()
        {
            using var f = new EffectsFixture();
            // Nothing but the potion: a goal would end the drinker's effects.
            f.Match.HoldBotOnceBuilt();
            f.Match.HoldBall();
            f.Host.Step();
            Assert.Equal(0, VeinsDrawn());

            On(OwnerEffect.Player, EffectName.SuperStat);
            f.Host.Advance(1.3f);
            Assert.Equal(0, VeinsDrawn());

            f.Host.Advance(0.2f);
            Assert.Equal(1, VeinsDrawn());
            f.Host.Advance(7.8f);
            Assert.Equal(1, VeinsDrawn());

            f.Host.Advance(0.3f);
            Assert.False(Effects(f.Player).CheckEffectActive(EffectName.SuperStat));
            Assert.Equal(0, VeinsDrawn());
        }
    }
}
