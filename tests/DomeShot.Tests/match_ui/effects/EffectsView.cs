using match;
using match_ui.effects;
using platform.render;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.MatchUi.Effects
{
    /// <summary>What a match test reads of the effects: the effect components of a character and the frame's sprites.</summary>
    internal static class EffectsView
    {
        public static CharacterOverpoweredAnimation[] Eyes(BasicCharacter c) =>
            c.GameObject.GetComponentsInChildren<CharacterOverpoweredAnimation>(true);

        public static int Id(BasicCharacter c) => c.GameObject.GetInstanceID();

        /// <summary>How many sprites of that picture the last frame drew.</summary>
        public static int Drawn(MatchFixture f, string spriteId)
        {
            DrawList list = RenderSystem.For(f.Host.Runtime).DrawList;
            int n = 0;
            for (int i = 0; i < list.Count; i++)
                if (list[i].SpriteId == spriteId) n++;
            return n;
        }
    }
}
