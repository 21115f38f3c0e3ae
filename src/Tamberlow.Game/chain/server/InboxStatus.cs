namespace Tamberlow;

/// <summary>The status of a mail, sent as the decimal text of its value.</summary>
public enum InboxStatus { Init, Draft, Unread, Read, Delete, Error }
