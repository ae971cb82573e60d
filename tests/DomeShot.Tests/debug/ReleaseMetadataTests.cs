using System.Reflection;

namespace DomeShot.Tests.Debug
{
    /// <summary>A release build carries no debug tool at all: not switched off, compiled out.</summary>
    public class ReleaseMetadataTests
    {
        private static readonly string[] DebugNamespaces =
        {
            "debug.options", "debug.panel", "debug.visibility", "debug.tuner", "debug.buttons", "debug.tools", "debug.drawing",
        };

        private static readonly string[] DebugTypeNames =
        {
            "DebugOptions", "InvisibleButtonCheat", "ParametersTunerController", "ParameterController", "HiddenMode",
            "BallManipulationControls", "BotButtonsController", "DrawCollider", "DrawHitDot",
        };

        private static Type[] GameTypes() => typeof(global::debug.Triangular).Assembly.GetTypes();

        private static bool InNamespace(Type type, string ns) =>
            type.Namespace != null && (type.Namespace == ns || type.Namespace.StartsWith(ns + ".", StringComparison.Ordinal));

        private static string SimpleName(Type type)
        {
            int tick = type.Name.IndexOf('`');
            return tick < 0 ? type.Name : type.Name[..tick];
        }

#if RELEASE_BUILD
        [Fact]
        public void The_release_game_holds_no_type_of_the_debug_tools_and_keeps_the_triangulation()
        {
            Type[] types = GameTypes();
            Assert.Empty(types.Where(t => DebugNamespaces.Any(ns => InNamespace(t, ns))).Select(t => t.FullName));
            // By name in any namespace; a nested group of constants (the preference keys' "DebugOptions") is no tool.
            Assert.Empty(types.Where(t => !t.IsNested && DebugTypeNames.Contains(SimpleName(t))).Select(t => t.FullName));
            Assert.Contains(typeof(global::debug.Triangular), types);
        }
#else
        [Fact]
        public void A_test_build_holds_every_debug_tool_the_release_check_looks_for()
        {
            Type[] types = GameTypes();
            Assert.All(DebugNamespaces, ns => Assert.Contains(types, t => InNamespace(t, ns)));
            Assert.All(DebugTypeNames, name => Assert.Contains(types, t => !t.IsNested && SimpleName(t) == name));
        }
#endif
    }
}
