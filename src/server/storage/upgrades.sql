-- Brings a world written by an earlier version up to the tables of the other scripts. Runs after every other script, at each start, and
-- does nothing to a world that is already up to date.

-- Worlds written before prizes were held one by one kept a player's unpaid free prizes as one total. The total is held
-- on as one prize of no game, which only a claim takes, so that nothing escrowed then is lost.
CREATE TABLE IF NOT EXISTS escrows (user_id INTEGER PRIMARY KEY, credits INTEGER NOT NULL, draws INTEGER NOT NULL);
INSERT INTO escrowed_prizes (user_id, level_id, credits, draws)
  SELECT user_id, 0, MAX(credits, 0), MAX(draws, 0) FROM escrows WHERE credits > 0 OR draws > 0;
DROP TABLE escrows;
