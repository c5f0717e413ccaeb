namespace Tavrell.Domain;

/// <summary>Which top-up channels are offered: scratch cards and SMS, as a whole and per carrier. The default offers none.</summary>
public readonly record struct DataPayment(
    bool card, bool cardMobi, bool cardVina, bool cardVietel, bool sms, bool smsMobi, bool smsVina, bool smsVietel);
