using System.Numerics;
using boosts;
using data.catalogue;
using match;
using platform.render;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.Boosts
{
    /// <summary>A kicked-off match with boosts put on its characters by hand, as the spell controller would.</summary>
    public sealed class BoostFixture : IDisposable
    {
        public readonly MatchFixture F = new();

        public BoostFixture() => F.StartAndKickOff();

        public TestHost Host => F.Host;

        public T Attach<T>(BasicCharacter character, SpellId id, int cooldown = 20, int duration = 5) where T : BasicSpell, new() =>
            AttachTo<T>(character, id, cooldown, duration);

        /// <summary>Puts the boost on a character of any match, as the spell controller would.</summary>
        public static T AttachTo<T>(BasicCharacter character, SpellId id, int cooldown = 20, int duration = 5) where T : BasicSpell, new()
        {
            T spell = character.GameObject.GetComponent<T>() ?? character.GameObject.AddComponent<T>();
            spell.InitProperties(new MagicSpellModel
            {
                spellId = id,
                propertiesList = new List<BasicSpellProperty> { new CoolDownSpellProperty(cooldown), new DurationSpellProperty(duration) },
            });
            return spell;
        }

        /// <summary>How many of the character's pictures are in this frame's draw list, and their lowest alpha.</summary>
        /// <summary>The character's pictures in this frame's draw list (its layer, around it) and their lowest alpha.</summary>
        public static (int count, float minAlpha) Drawn(BasicCharacter character)
        {
            int layer = SortingLayers.IndexOf(MatchScene.CharactersLayer);
            Vector2 at = new(character.Transform.Position.X, character.Transform.Position.Y);
            return Drawn(c => c.SortingLayer == layer && c.Kind == DrawKind.Sprite
                && MathF.Abs(c.Position.X - at.X) < 1.5f && MathF.Abs(c.Position.Y - at.Y) < 2.5f);
        }

        public static (int count, float minAlpha) Drawn(Ball ball)
        {
            string id = ball._spriteRenderer.SpriteId;
            Vector2 at = new(ball.Transform.Position.X, ball.Transform.Position.Y);
            return Drawn(c => c.SpriteId == id && Vector2.Distance(c.Position, at) < 0.5f);
        }

        private static (int, float) Drawn(Func<DrawCommand, bool> match)
        {
            DrawList list = RenderSystem.Current.DrawList;
            int n = 0;
            float min = 1f;
            for (int i = 0; i < list.Count; i++)
            {
                if (!match(list[i])) continue;
                n++;
                min = MathF.Min(min, list[i].Color.A);
            }
            return (n, min);
        }

        public void Dispose() => F.Dispose();
    }
}
