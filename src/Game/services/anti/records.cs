namespace Game.Services.Anti;

#pragma warning disable CS8981 // named as the service names its reply
/// <summary>The verdict of a check: "valid" 1 when the name and number match, "adult" 1 for an adult and 0 for a minor; the birthday is not read.</summary>
public sealed class records
#pragma warning restore CS8981
{
    public int valid;
    public int adult = addictionData.Undetermined;
}
