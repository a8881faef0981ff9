using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velkarion;

/// <summary>One contact of a cast. The default is an empty slot.</summary>
/// <param name="brick">Null for a wall, which only the aim line's cast records.</param>
public readonly record struct Contact(CastHit info, Touched touched, Brick? brick)
{
    public static Contact Of(in CastHit hit) => new(hit, Touched.Of(hit.Collider.Object), hit.Collider.Object.TryGet<Brick>());
}

/// <summary>The up to three nearest brick contacts of one cast, and what the first two amount to together.</summary>
public struct CombineCast
{
    /// <summary>Contacts closer together along the cast than this, in world units, count as simultaneous.</summary>
    private const float SimultaneousGap = 0.005f;

    private Slots slots;

    /// <summary>How many slots were filled; dropping a contact does not lower it.</summary>
    public int Count { get; private set; }

    public readonly Contact First => slots[0];
    public readonly Contact Second => slots[1];
    public readonly Contact Third => slots[2];

    /// <summary>The first two contacts are one face or one pocket.</summary>
    public bool use_combine_case { get; private set; }

    public Junction Junction { get; private set; }

    /// <summary>The normal to bounce off when they are.</summary>
    public Vector2 newhitnormal { get; private set; }

    /// <summary>Takes a contact if there is room. There is a third slot only when the cast had exactly three hits.</summary>
    public void Gather(in CastHit hit, int hitsInCast)
    {
        if (Count < 2 || (Count == 2 && hitsInCast == 3))
            slots[Count++] = Contact.Of(hit);
    }

    /// <summary>
    /// Puts simultaneous contacts in the order of their bricks' nearness, in <paramref name="hits"/> too, and combines the first
    /// two.
    /// </summary>
    public void Combine(List<CastHit> hits, in ContactWindows windows)
    {
        if (Count < 2)
            return;

        if (Second.info.Distance - First.info.Distance < SimultaneousGap)
            SortByNearness(CollectionsMarshal.AsSpan(hits), First.info.Centroid);
        Junction = ContactCombining.CheckDistance_New(Describe(First), Describe(Second), windows);
        use_combine_case = Junction != Junction.None;
        newhitnormal = First.info.Normal;

        static BrickContact Describe(in Contact contact) =>
            new(contact.info.Collider.Bounds, contact.brick!.m_bricktype_byname, contact.info.Centroid);
    }

    /// <summary>A hit is being passed over. If it was the first contact, the others move up and are no longer combined.</summary>
    public void Drop(in CastHit hit)
    {
        if (hit.Collider == First.info.Collider)
            (slots[0], slots[1], slots[2], use_combine_case) = (slots[1], slots[2], default, false);
    }

    private void SortByNearness(Span<CastHit> hits, Vector2 center)
    {
        for (int near = 0; near < Count; near++)
        {
            for (int far = near + 1; far < Count; far++)
            {
                if (Remoteness(slots[far]) >= Remoteness(slots[near]))
                    continue;
                int a = hits.IndexOf(slots[near].info), b = hits.IndexOf(slots[far].info);
                (hits[a], hits[b], slots[near], slots[far]) = (hits[b], hits[a], slots[far], slots[near]);
            }
        }

        float Remoteness(in Contact contact) => Vector2.DistanceSquared(center, contact.touched.Position);
    }

    [InlineArray(3)]
    private struct Slots
    {
        private Contact first;
    }
}
