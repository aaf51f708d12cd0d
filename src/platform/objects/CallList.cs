using System.Runtime.InteropServices;

namespace Acequia.Platform;

/// <summary>The components called in one phase of every step. Those that join during a run wait for the next.</summary>
internal sealed class CallList
{
    // Room for every component of the busiest board that is called each step, and for all that a step may switch on.
    private readonly List<Member> members = new(4096);
    private readonly List<Member> joining = new(1024);
    private bool hasLeavers;

    public void Add(Component component)
    {
        if (component.IsListed)
            return;
        component.IsListed = true;
        joining.Add(new Member(component, (IPerFrame)component));
    }

    public void Run()
    {
        Tidy();
        foreach (var (component, callee) in CollectionsMarshal.AsSpan(members))
        {
            if (!component.IsRunning)
            {
                hasLeavers = true;
                continue;
            }

            try
            {
                if (component.HadFirstFrame)
                    callee.OnFrame();
            }
            catch (Exception error)
            {
                component.Report(error);
            }
        }
    }

    private void Tidy()
    {
        if (hasLeavers)
        {
            foreach (var member in members)
                member.Component.IsListed = member.Component.IsRunning;
            members.RemoveAll(static member => !member.Component.IsListed);
            hasLeavers = false;
        }

        if (joining.Count > 0)
        {
            members.AddRange(joining);
            joining.Clear();
            members.Sort(static (a, b) => a.Component.Order.CompareTo(b.Component.Order));
        }
    }

    private readonly record struct Member(Component Component, IPerFrame Callee);
}
