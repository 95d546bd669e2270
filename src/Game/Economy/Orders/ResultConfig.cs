namespace Restorer.Economy.Orders;

/// <summary>The score threshold of a difficulty preset.</summary>
[Serializable]
public sealed class ResultConfig
{
    public int _threshold;
    public string _resultReachedToken = "";
    public string _resultNonReachedToken = "";

    /// <summary>Total score in percent (0 to 100) from which the higher rewards are given.</summary>
    public int Threshold => _threshold;

    public string ResultReachedToken => _resultReachedToken;
    public string ResultNonReachedToken => _resultNonReachedToken;
}
