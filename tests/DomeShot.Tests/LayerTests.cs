using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace DomeShot.Tests
{
    /// <summary>
    /// The game library's layers, bottom first, as the README lists them: a layer uses only the layers below it. The
    /// layers are told apart by namespace; whatever is in none of the four below is a subsystem (or the start-up,
    /// which builds the subsystems), and those stand on top.
    /// </summary>
    public class LayerTests
    {
        private static readonly System.Reflection.Assembly GameAssembly = typeof(core.Game).Assembly;

        private static readonly Architecture Game = new ArchLoader().LoadAssemblies(GameAssembly).Build();

        private static readonly (string Name, string Namespaces)[] LayersBottomUp =
        {
            ("the platform", @"^platform(\..+)?$"),
            ("the low core",
                @"^(core\.(logging|eventsystem|coroutines|pool|localization|utils|timers|loader)|NewLoader|configs\.Constants|data\.prefs|debug)$"),
            ("the data layer", @"^data\.(catalogue|configs|remote|save)$"),
            ("the high core", @"^core(\.(connectivity|animation))?$"),
        };

        private const string DataLayer = "the data layer";
        private const string TestBuildTools = @"^debug\..+$";

        public static TheoryData<string> Layers() => new(LayersBottomUp.Select(layer => layer.Name));

        [Theory]
        [MemberData(nameof(Layers))]
        public void A_layer_uses_nothing_above_it(string layerName)
        {
            int layer = Array.FindIndex(LayersBottomUp, l => l.Name == layerName);
            var above = Types().That().ResideInAssembly(GameAssembly);
            foreach ((_, string namespaces) in LayersBottomUp[..(layer + 1)])
                above = above.And().DoNotResideInNamespaceMatching(namespaces);
            string aboveName = "types of the layers above " + layerName;
            if (layerName == DataLayer)
            {
                // The catalogue and the remote configuration are found through the service locator, the one way up.
                above = above.And().AreNot(typeof(core.Game));
                aboveName += " but the service locator";
            }

            Types().That().ResideInNamespaceMatching(LayersBottomUp[layer].Namespaces).As(layerName)
                .Should().NotDependOnAny(above.As(aboveName))
                .Check(Game);
        }

#if RELEASE_BUILD
        // A release build compiles the test builds' tools out, so no code left in it can reach them.
        [Fact]
        public void A_release_build_holds_no_test_build_tool()
        {
            Types().That().ResideInNamespaceMatching(TestBuildTools).As("the test builds' tools")
                .Should().NotExist()
                .Check(Game);
        }
#endif

        [Fact]
        public void The_game_library_uses_neither_the_window_library_nor_the_painting_library()
        {
            string[] referenced = GameAssembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToArray();
            Assert.DoesNotContain(referenced, name => name.StartsWith("MonoGame") || name.StartsWith("SkiaSharp")
                || name.StartsWith("FontStashSharp"));
        }
    }
}
