namespace Quillmoor.Core;

/// <summary>The mailbox, where the newspaper of adverts arrives.</summary>
public sealed class SO_GridEle_MailBoxData : SO_GridElementData;
