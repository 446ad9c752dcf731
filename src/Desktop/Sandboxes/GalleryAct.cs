namespace Emberwake.Desktop.Sandboxes;

/// <summary>What a figure in the figures gallery keeps doing.</summary>
public enum GalleryAct { Walk, Run, Strike, Fall }
