/*
 * Tests Filter, the live set of members that Locator keeps per type: how members join and leave,
 * what a walk visits while the set changes, and when listeners are told. CoreTest builds a new
 * engine for each test, so the set starts empty. Members join through Member's enable and disable
 * callbacks when spawned on an object, or by direct calls to Add when made with new.
 */
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Core.DependencyManagement;

public sealed class FilterTests : CoreTest
{
    private static Filter<Member> Members => Locator.Filter<Member>();

    [Fact]
    public void Members_join_when_enabled_and_leave_when_disabled()
    {
        var a = Spawn("A");
        Assert.Contains(a, Members);

        a.Enabled = false;
        Assert.DoesNotContain(a, Members);
        Assert.Empty(Members);
    }

    [Fact]
    public void Adding_a_member_twice_keeps_one_and_notifies_once()
    {
        var a = new Member();
        var calls = 0;
        Members.AddListener(_ => calls++);
        // AddListener calls the listener at once, so the count is reset to measure only the two
        // adds.
        calls = 0;

        Members.Add(a);
        Members.Add(a);

        Assert.Single(Members);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_walk_visits_the_newest_member_first()
    {
        Spawn("A");
        Spawn("B");
        Spawn("C");

        Assert.Equal(["C", "B", "A"], Walk(_ => { }));
    }

    [Fact]
    public void The_visited_member_may_leave_during_its_visit()
    {
        Spawn("A");
        Spawn("B");
        Spawn("C");

        // Switching the object off runs OnDisable, which removes the member from the set while the
        // walk is still on it.
        var visited = Walk(m => m.GameObject.SetActive(false));

        Assert.Equal(["C", "B", "A"], visited);
        Assert.Empty(Members);
    }

    [Fact]
    public void Members_joining_during_a_walk_are_not_visited()
    {
        Spawn("A");
        Spawn("B");

        var visited = Walk(m =>
        {
            if (m.GameObject.Name == "B")
                Spawn("C");
        });

        // C joins during B's visit and is in the set afterwards, which makes 3, but the walk under
        // way goes on to A without it.
        Assert.Equal(["B", "A"], visited);
        Assert.Equal(3, Members.Count);
    }

    [Fact]
    public void A_walk_survives_more_members_leaving_than_the_visited_one()
    {
        var a = Spawn("A");
        var b = Spawn("B");
        Spawn("C");

        var visited = Walk(m =>
        {
            if (m.GameObject.Name == "C")
            {
                m.Enabled = false;
                b.Enabled = false;
            }
        });

        // C removes itself and B, which has not been visited yet. The walk must skip B and still
        // reach A.
        Assert.Equal(["C", "A"], visited);
        Assert.Contains(a, Members);
    }

    [Fact]
    public void A_listener_sees_the_members_at_once_and_after_each_change_until_removed()
    {
        var a = new Member();
        var b = new Member();
        var c = new Member();
        Members.Add(a);
        Members.Add(b);
        var seen = new List<Member[]>();
        void Listener(Member[] members) => seen.Add(members);

        Members.AddListener(Listener);
        Members.Add(c);
        Members.RemoveListener(Listener);
        Members.Remove(a);

        Assert.Equal(2, seen.Count);
        Assert.Equal([a, b], seen[0]);
        // Listeners get the members in the order they joined, the reverse of a walk. The first
        // array still holds only a and b, so a later change must not alter an array already handed
        // out.
        Assert.Equal([a, b, c], seen[1]);
    }

    [Fact]
    public void Subscribing_through_the_event_is_the_same_as_AddListener()
    {
        var calls = 0;
        void Listener(Member[] members) => calls++;

        Members.OnUpdate += Listener;
        Members.AddListener(Listener);
        Members.Add(new Member());
        Members.OnUpdate -= Listener;
        Members.Add(new Member());

        // Each of the two subscriptions calls the listener at once, which makes 2. The first add
        // makes 3: the listener is told once although it subscribed twice. One removal then ends
        // both, so the second add goes unheard.
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Clear_notifies_even_an_empty_set_and_Remove_of_a_stranger_notifies_nobody()
    {
        var seen = new List<Member[]>();
        Members.AddListener(seen.Add);

        Members.Clear();
        Assert.False(Members.Remove(new Member()));

        // The first call comes from subscribing and the second from Clear, both with an empty
        // array; the failed Remove adds none.
        Assert.Equal(2, seen.Count);
        Assert.Empty(seen[1]);
    }

    [Fact]
    public void CopyTo_is_not_supported()
    {
        Assert.False(Members.IsReadOnly);
        Assert.Throws<NotImplementedException>(() => Members.CopyTo(new Member[1], 0));
    }

    private static Member Spawn(string name) => new GameObject(name).AddComponent<Member>();

    /// <summary>
    /// Records each name before calling visit, so a member that leaves during its own visit is
    /// still listed.
    /// </summary>
    private static List<string> Walk(Action<Member> visit)
    {
        var visited = new List<string>();
        foreach (var member in Members)
        {
            visited.Add(member.GameObject.Name);
            visit(member);
        }

        return visited;
    }

    private sealed class Member : Behaviour
    {
        protected override void OnEnable() => Members.Add(this);

        protected override void OnDisable() => Members.Remove(this);
    }
}
