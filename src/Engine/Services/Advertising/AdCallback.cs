namespace Emberwake.Engine.Services.Advertising;

/// <summary>One callback on its way to an advertisement; only the service makes them, any dispatcher delivers them.</summary>
public readonly struct AdCallback
{
    internal AdCallback(Ad ad, AdNotice notice, string? message)
    {
        Ad = ad;
        Notice = notice;
        Message = message;
    }

    public Ad Ad { get; }
    public AdNotice Notice { get; }
    public string? Message { get; }

    /// <summary>Updates the advertisement's state and runs its handlers, on the calling thread.</summary>
    public void Deliver() => Ad.Deliver(Notice, Message);

    public override string ToString() => $"{Notice} of {Ad}";
}
