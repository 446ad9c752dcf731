namespace Emberwake.Engine.Services.Advertising;

/// <summary>The service an <see cref="Ad"/> came from, which puts it on screen.</summary>
internal interface IAdHost
{
    void Load(Ad ad);
    void Show(Ad ad);
    void Hide(Ad ad);
}
