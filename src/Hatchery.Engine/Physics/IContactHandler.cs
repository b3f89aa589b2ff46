namespace Hatchery.Engine.Physics;

/// <summary>Told when its object's collider starts to overlap another collider.</summary>
public interface IContactHandler
{
    /// <summary>Called once per new overlap, on both objects, with the other collider.</summary>
    void OnFirstContact(Collider2D other);
}
