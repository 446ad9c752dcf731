namespace Emberwake.Engine.Services.Advertising;

/// <summary>The service an <see cref="Ad"/> came from, which puts it on screen.</summary>
internal interface IAdHost
{
    void Show(Ad ad);
    void Hide(Ad ad);
}
