/*
 * Compares the running triggers pairwise in each step and reports the difference from the step
 * before. Step swaps the two contact lists, collects candidates, fills the new list, and then
 * delivers exits before enters. Each contact carries the Life of both colliders, so one that
 * stopped and restarted between steps ends its old contact and begins a new one. Listeners may
 * stop colliders during delivery, which is why lives are checked again there.
 */
using System.Runtime.InteropServices;

namespace Brakk.Engine;

/// <summary>
/// Finds the overlapping triggers of a step, then tells the listeners what changed: first what ended, then what began.
/// A scene has a few dozen triggers, most of them moved or resized by tweens, so all pairs are simply compared afresh.
/// </summary>
internal sealed class TriggerContacts
{
    /// <summary>
    /// One word per layer, one bit per other layer, so layers run from 0 to 31. Separating 2 and 5
    /// sets bit 5 of word 2 and bit 2 of word 5.
    /// </summary>
    private readonly uint[] separated = new uint[32];
    private readonly List<Candidate> candidates = [];
    private List<Contact> contacts = [], earlier = [];

    public bool HasContacts => contacts.Count > 0;

    public void Separate(int layer, int other)
    {
        separated[layer] |= 1u << other;
        separated[other] |= 1u << layer;
    }

    public void Step(List<Collider> colliders)
    {
        (earlier, contacts) = (contacts, earlier);
        Collect(colliders);
        FindContacts();
        foreach (Contact contact in earlier)
        {
            if (!contacts.Contains(contact))
                Deliver(contact, began: false);
        }

        for (int i = 0; i < contacts.Count; i++)
        {
            if (earlier.Contains(contacts[i]))
                continue;
            // An earlier listener in this step may have stopped one of the colliders. Such a
            // contact is dropped before it begins, so that no exit follows in the next step.
            if (contacts[i].IsCurrent)
                Deliver(contacts[i], began: true);
            else
                contacts.RemoveAt(i--);
        }

        // The next step swaps this list in as the one to fill, so it must be empty.
        earlier.Clear();
        candidates.Clear();
    }

    // The second side hears of it even when the first has just vanished because of it.
    private static void Deliver(Contact contact, bool began)
    {
        // An exit goes to both sides even if their colliders have stopped; an enter needs an
        // unchanged life on the side that is told.
        if (!began || contact.First.Life == contact.FirstLife)
            Tell(contact.First, contact.Second, began);
        if (!began || contact.Second.Life == contact.SecondLife)
            Tell(contact.Second, contact.First, began);
    }

    private static void Tell(Collider collider, Collider other, bool began)
    {
        List<Component> components = (collider.Receiver ?? collider.Owner).ComponentList;
        // By index, since a foreach would throw if a listener changed the list.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not { IsRunning: true } component || component is not IContactListener listener)
                continue;
            // A listener that throws is logged and does not keep the rest from hearing.
            try
            {
                if (began)
                    listener.OnContactEnter(other);
                else
                    listener.OnContactExit(other);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }

    private void Collect(List<Collider> colliders)
    {
        foreach (Collider collider in colliders)
        {
            Body? body = collider.Body;
            // A collider without a body stays in, as it can still meet one that has a moving body.
            if (collider is BoxCollider { IsSolid: true } || body is { IsMoving: false })
                continue;
            Figure figure = collider.Figure;
            if (!figure.IsCollapsed)
                candidates.Add(new Candidate(collider, body, collider.Owner.Layer, figure, figure.Reach));
        }
    }

    private void FindContacts()
    {
        Span<Candidate> all = CollectionsMarshal.AsSpan(candidates);
        for (int i = 0; i < all.Length; i++)
        {
            // Each pair is found once, in the order of the colliders' list. Contacts compare equal
            // across steps only because that order holds while both keep running.
            for (int j = i + 1; j < all.Length; j++)
            {
                if (Meet(all[i], all[j]))
                    contacts.Add(new Contact(all[i].Collider, all[i].Collider.Life, all[j].Collider, all[j].Collider.Life));
            }
        }
    }

    /// <summary>
    /// Unequal bodies rule out two colliders of one body and also two without any, as null equals
    /// null. The upright rectangles are compared before the costlier exact test.
    /// </summary>
    private bool Meet(in Candidate a, in Candidate b) =>
        a.Body != b.Body
        && (separated[a.Layer] >> b.Layer & 1) == 0
        && Vector2.LessThanOrEqualAll(Vector2.Abs(a.Figure.Centre - b.Figure.Centre), a.Reach + b.Reach)
        && a.Figure.Overlaps(b.Figure);

    private readonly record struct Candidate(Collider Collider, Body? Body, int Layer, Figure Figure, Vector2 Reach);

    private readonly record struct Contact(Collider First, int FirstLife, Collider Second, int SecondLife)
    {
        /// <summary>Neither collider has stopped since the contact was found.</summary>
        public bool IsCurrent => First.Life == FirstLife && Second.Life == SecondLife;
    }
}
