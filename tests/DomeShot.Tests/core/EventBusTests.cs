/*
 * Pins down how the event bus delivers raises, above all when listeners change the list while it
 * is being walked. Listeners append their id to a shared log, and the tests compare that log with
 * the expected order of calls. EventManager holds parameterless listeners by name, and
 * EventManager<T> has a separate table per payload type; a typed raise serves its own table first
 * and then the parameterless one. Two further tests measure allocations, because raising, and
 * adding or removing on a list already made, must not create garbage.
 */
using core.eventsystem;

namespace DomeShot.Tests.Core
{
    public class EventBusTests : CoreTestBase
    {
        private const string Name = "TestEventsPING";

        /// <summary>
        /// The test class and its listeners share this list, so the order of entries is the order
        /// of calls. xUnit builds a new class instance per test, so it starts empty.
        /// </summary>
        private readonly List<string> log = new();

        private sealed class Listener
        {
            private readonly List<string> log;
            private readonly string id;

            public Listener(List<string> log, string id)
            {
                this.log = log;
                this.id = id;
            }

            /// <summary>
            /// Runs inside the raise, after the id is logged. Tests use it to change the listener
            /// list or to throw in the middle of a walk.
            /// </summary>
            public Action Extra;

            public void On()
            {
                log.Add(id);
                Extra?.Invoke();
            }

            public void OnInt(int v) => log.Add($"{id}:int {v}");
            public void OnLong(long v) => log.Add($"{id}:long {v}");
            public void OnBase(Animal v) => log.Add($"{id}:animal");
            public void OnDerived(Dog v) => log.Add($"{id}:dog");
            public void OnSmall(SmallA v) => log.Add($"{id}:smallA");
        }

        private class Animal
        {
        }

        /// <summary>
        /// Derives from Animal so that a test can show that payload types are matched exactly,
        /// without regard to inheritance.
        /// </summary>
        private sealed class Dog : Animal
        {
        }

        private enum SmallA
        {
            X,
        }

        /// <summary>
        /// Has the same shape and underlying type as SmallA, so just the type itself can tell the
        /// two tables apart.
        /// </summary>
        private enum SmallB
        {
            X,
        }

        private Listener L(string id) => new(log, id);

        [Fact]
        public void Listeners_run_in_order_of_adding_and_an_equal_fresh_delegate_removes_the_first_entry()
        {
            Listener a = L("a"), b = L("b");
            EventManager.AddListener(Name, a.On);
            EventManager.AddListener(Name, b.On);
            EventManager.AddListener(Name, a.On);
            EventManager.AddListener(Name, null); // empty entries are skipped
            EventManager.Invoke(Name);
            Assert.Equal(new[] { "a", "b", "a" }, log);

            log.Clear();
            // Delegates compare by method and target, so this matches the first of the two entries
            // for a and leaves b, a. The stranger shares the method but not the target, so its
            // removal matches nothing, and a name never added is accepted quietly.
            EventManager.RemoveListener(Name, new Action(a.On)); // a fresh delegate to the same method and target
            EventManager.RemoveListener(Name, L("stranger").On);
            EventManager.RemoveListener("TestEventsNEVER_ADDED", a.On);
            EventManager.Invoke(Name);
            Assert.Equal(new[] { "b", "a" }, log);

            EventManager.RemoveListener(Name, b.On);
            EventManager.RemoveListener(Name, a.On);
            // Taking out null as well leaves the name without entries whether or not the null
            // added above took a place in the list. A name without entries must lose its key.
            EventManager.RemoveListener(Name, null);
            Assert.False(EventManager.EventDictionary.ContainsKey(Name));
            EventManager.Invoke(Name); // a name nobody hears
            EventManager.Invoke(null);
            Assert.Equal(new[] { "b", "a" }, log);
        }

        [Fact]
        public void A_typed_raise_reaches_its_own_type_and_then_the_parameterless_listeners_and_no_other_type()
        {
            Listener a = L("a");
            EventManager.AddListener(Name, a.On);
            EventManager<int>.AddListener(Name, a.OnInt);
            EventManager<long>.AddListener(Name, a.OnLong);
            EventManager<Animal>.AddListener(Name, a.OnBase);
            EventManager<SmallA>.AddListener(Name, a.OnSmall);

            EventManager<int>.Invoke(Name, 7);
            Assert.Equal(new[] { "a:int 7", "a" }, log);

            log.Clear();
            // Neither raise finds a typed listener: the Animal one does not hear Dog, and the
            // SmallA one does not hear SmallB. Both still go on to the parameterless listener,
            // hence two entries "a".
            EventManager<Dog>.Invoke(Name, new Dog()); // a derived payload type is a table of its own
            EventManager<SmallB>.Invoke(Name, SmallB.X); // so is another enumeration of the same width
            Assert.Equal(new[] { "a", "a" }, log);

            log.Clear();
            EventManager.Invoke(Name); // a raise without payload reaches only the parameterless listeners
            Assert.Equal(new[] { "a" }, log);

            log.Clear();
            EventManager<int>.Invoke("TestEventsNOBODY", 1);
            EventManager.AddListener("TestEventsONLY_PLAIN", a.On);
            // No string listener exists for this name, yet the parameterless one is still reached.
            // The int raise above finds neither kind and does nothing.
            EventManager<string>.Invoke("TestEventsONLY_PLAIN", "x");
            Assert.Equal(new[] { "a" }, log);

            // The key goes from the int table alone when its last listener leaves; the tables of
            // other types keep theirs.
            EventManager<int>.RemoveListener(Name, new Action<int>(a.OnInt));
            Assert.False(EventManager<int>.EventDictionary.ContainsKey(Name));
        }

        [Fact]
        public void A_listener_removing_itself_passes_over_the_next_one_in_that_raise_only()
        {
            Listener a = L("a"), b = L("b"), c = L("c");
            // The walk goes by index over the live list. When a at index 0 removes itself, b moves
            // to 0 and the walk goes on at 1, which is now c, so b misses this raise and is back
            // in the next one.
            a.Extra = () => EventManager.RemoveListener(Name, a.On);
            EventManager.AddListener(Name, a.On);
            EventManager.AddListener(Name, b.On);
            EventManager.AddListener(Name, c.On);

            EventManager.Invoke(Name);
            Assert.Equal(new[] { "a", "c" }, log);
            log.Clear();
            EventManager.Invoke(Name);
            Assert.Equal(new[] { "b", "c" }, log);
        }

        [Fact]
        public void Listeners_added_during_a_raise_run_later_in_it_and_removed_later_ones_do_not_run()
        {
            Listener a = L("a"), b = L("b"), c = L("c"), d = L("d");
            // The length is read again as the walk goes on: a, b, c becomes a, b and then a, b, d,
            // so d runs in the same raise and c does not.
            a.Extra = () =>
            {
                EventManager.RemoveListener(Name, c.On);
                EventManager.AddListener(Name, d.On);
            };
            EventManager.AddListener(Name, a.On);
            EventManager.AddListener(Name, b.On);
            EventManager.AddListener(Name, c.On);

            EventManager.Invoke(Name);
            Assert.Equal(new[] { "a", "b", "d" }, log);
        }

        [Fact]
        public void Emptying_the_list_during_a_raise_ends_it_and_a_later_add_starts_a_new_list()
        {
            Listener a = L("a"), b = L("b"), late = L("late");
            a.Extra = () =>
            {
                // Emptying the list drops the key, so the add below starts a new list that the
                // raise under way does not see. Were late put into the list being walked, the walk
                // could reach it or not depending on the index.
                EventManager.RemoveListener(Name, a.On);
                EventManager.RemoveListener(Name, b.On);
                Assert.False(EventManager.EventDictionary.ContainsKey(Name));
                EventManager.AddListener(Name, late.On);
            };
            EventManager.AddListener(Name, a.On);
            EventManager.AddListener(Name, b.On);

            EventManager.Invoke(Name);
            Assert.Equal(new[] { "a" }, log);
            log.Clear();
            EventManager.Invoke(Name);
            Assert.Equal(new[] { "late" }, log);
        }

        [Fact]
        public void A_failing_listener_stops_the_raise_and_the_failure_reaches_the_raiser()
        {
            Listener a = L("a"), b = L("b");
            a.Extra = () => throw new InvalidOperationException("boom");
            EventManager.AddListener(Name, a.On);
            EventManager.AddListener(Name, b.On);

            // No int listener exists, so the failure comes from the parameterless part of the
            // typed raise. It is neither caught nor wrapped, and b is not reached.
            Assert.Throws<InvalidOperationException>(() => EventManager<int>.Invoke(Name, 1));
            Assert.Equal(new[] { "a" }, log);
        }

        private sealed class Counter
        {
            public int Count;
            public void On() => Count++;
            public void OnInt(int v) => Count += v;
            public void OnObject(Counter c) => Count++;
        }

        [Fact]
        public void Raising_does_not_allocate()
        {
            var counter = new Counter();
            EventManager.AddListener(Name, counter.On);
            EventManager.AddListener(Name, counter.On);
            EventManager<int>.AddListener(Name, counter.OnInt);
            EventManager<Counter>.AddListener(Name, counter.OnObject);
            const string unheard = "TestEventsUNHEARD";

            // One round adds 8 to the counter: 2 from the plain raise, 1 + 2 from the int raise, 1
            // + 2 from the Counter raise, and none from the unheard name. The last two calls cover
            // the path where no list is found.
            void RaiseAll()
            {
                EventManager.Invoke(Name);
                EventManager<int>.Invoke(Name, 1);
                EventManager<Counter>.Invoke(Name, counter);
                EventManager.Invoke(unheard);
                EventManager<float>.Invoke(unheard, 1f);
            }

            // First use sets up the typed tables; a warm-up loop lets the runtime finish compiling the loop itself,
            // which can allocate on this thread once and would otherwise show up in the measurement.
            for (int i = 0; i < 1000; i++) RaiseAll();
            var before = ThreadAllocations.Start();
            for (int i = 0; i < 1000; i++) RaiseAll();
            long allocated = before.Bytes;

            Assert.Equal(0, allocated);
            // Both loops count, 1000 warm-up rounds and 1000 measured ones. This proves that the
            // listeners really ran while nothing was allocated.
            Assert.Equal(2000 * 8, counter.Count);
        }

        [Fact]
        public void A_listener_that_comes_and_goes_reuses_its_list_but_a_raise_under_way_never_walks_into_another_name()
        {
            const string other = "TestEventsPONG";
            Listener leaving = L("leaving"), first = L("first"), second = L("second");
            // The only listener of the name leaves during the raise, and another name gets its first listeners.
            leaving.Extra = () =>
            {
                EventManager.RemoveListener(Name, leaving.On);
                EventManager.AddListener(other, first.On);
                EventManager.AddListener(other, second.On);
            };
            EventManager.AddListener(Name, leaving.On);
            EventManager.Invoke(Name);
            Assert.Equal(new[] { "leaving" }, log);
            Assert.False(EventManager.EventDictionary.ContainsKey(Name));

            log.Clear();
            EventManager.Invoke(other);
            Assert.Equal(new[] { "first", "second" }, log);

            // Coming and going outside a raise makes nothing once the first list was made.
            Action on = first.On;
            // The delegates are made once, ahead of the loop, because turning a method on an
            // instance into a delegate allocates and would be charged to the bus.
            Action<int> onInt = first.OnInt;
            void ComeAndGo()
            {
                EventManager.AddListener(Name, on);
                EventManager.RemoveListener(Name, on);
                EventManager<int>.AddListener(Name, onInt);
                EventManager<int>.RemoveListener(Name, onInt);
            }
            // The first round may create the lists and set up the typed table, so it stays out of
            // the measurement.
            ComeAndGo();
            var before = ThreadAllocations.Start();
            for (int i = 0; i < 100; i++) ComeAndGo();
            Assert.Equal(0, before.Bytes);
        }
    }
}
