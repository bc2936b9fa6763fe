using Engine.Assets;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Global.UI;

/// <summary>Opens the web address kept under an identifier when the player clicks one link tag of a rich text.</summary>
public sealed class ClickableTextWebLink : Component, IPointerClickHandler
{
    /// <summary>Link ID to look for among other links' IDs in text.</summary>
    [SerializeField] internal string _tagLinkID = string.Empty;
    [SerializeField] internal UrlsHolder? _urlsHolder;

    /// <summary>ID of Web link to go to on click from UrlsHolder.</summary>
    [SerializeField] internal string _urlID = string.Empty;
    [SerializeField] internal TextLabel? _clickableText;

    public void OnPointerClick(PointerEventData eventData)
    {
        var linkId = _clickableText?.FindLinkIdAt(eventData.PressPosition);
        if (linkId == null || linkId != _tagLinkID) return;
        var url = _urlsHolder?.GetUrl(_urlID);
        if (url != null) Scene.Application.OpenUrl(url);
    }
}
