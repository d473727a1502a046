/*
 * Turns physics callbacks, 2D and 3D alike, into lists a test can compare after stepping the game.
 * Overlaps and contacts share Began and Ended, so Events keeps one order of arrival and does not
 * tell an overlap from a contact. Full contacts are kept apart for checks of normals and
 * velocities.
 */
namespace Vantaro.Engine.Tests.Physics;

/// <summary>Writes down the overlaps and contacts of its node, as "+name" when they begin and "-name" when they end.</summary>
public sealed class Witness : Component,
    IOverlapListener<Collider2D>, IOverlapListener<Collider3D>, IContactListener<Contact2D>, IContactListener<Contact3D>
{
    public List<string> Events { get; } = [];

    public List<Contact2D> Contacts2D { get; } = [];

    public List<Contact3D> Contacts3D { get; } = [];

    /// <summary>
    /// Rises for 2D overlaps and contacts only, as no 3D stay handler is declared here.
    /// </summary>
    public int Stays { get; private set; }

    /// <summary>Runs inside each handler of a beginning.</summary>
    public Action? Then { get; init; }

    public void OnOverlapBegin(Collider2D other) => Began(other);

    public void OnOverlapStay(Collider2D other) => Stays++;

    public void OnOverlapEnd(Collider2D other) => Ended(other);

    public void OnOverlapBegin(Collider3D other) => Began(other);

    public void OnOverlapEnd(Collider3D other) => Ended(other);

    public void OnContactBegin(Contact2D contact)
    {
        Contacts2D.Add(contact);
        Began(contact.Other);
    }

    public void OnContactStay(Contact2D contact) => Stays++;

    public void OnContactEnd(Contact2D contact) => Ended(contact.Other);

    public void OnContactBegin(Contact3D contact)
    {
        Contacts3D.Add(contact);
        Began(contact.Other);
    }

    public void OnContactEnd(Contact3D contact) => Ended(contact.Other);

    private void Began(Collider other)
    {
        // Noted before Then runs, so the callback already finds this beginning in Events, and its
        // contact in the list.
        Events.Add($"+{other.Node.Name}");
        Then?.Invoke();
    }

    private void Ended(Collider other) => Events.Add($"-{other.Node.Name}");
}
