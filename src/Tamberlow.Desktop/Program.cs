Console.WriteLine(Tamberlow.GameInfo.Title);
