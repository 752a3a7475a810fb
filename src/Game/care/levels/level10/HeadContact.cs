namespace Logic.Level10;

/// <summary>Whether a held prop's trigger touches her head's outline, tested once a frame as the props work.</summary>
public static class HeadContact
{
    private static readonly Collider2D[] Contacts = new Collider2D[16];

    public static bool Touches(Collider2D? trigger)
    {
        if (trigger is null) return false;
        int count = trigger.GetContacts(Contacts);
        for (int i = 0; i < count; i++)
            if (Contacts[i].gameObject.name == Level10Nodes.HeadOutline) return true;
        return false;
    }
}
