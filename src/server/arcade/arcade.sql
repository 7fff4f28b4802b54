CREATE TABLE IF NOT EXISTS arcade_audits (user_id INTEGER PRIMARY KEY REFERENCES users, plays INTEGER NOT NULL);

-- Solitaire games that were paid for and have not ended.
CREATE TABLE IF NOT EXISTS open_bets (
  user_id INTEGER NOT NULL REFERENCES users,
  currency INTEGER NOT NULL,
  stake INTEGER NOT NULL
);

-- Prizes of the free flip games drawn ahead and not yet paid, in the order they are handed out.
CREATE TABLE IF NOT EXISTS escrowed_prizes (
  id INTEGER PRIMARY KEY,
  user_id INTEGER NOT NULL REFERENCES users,
  level_id INTEGER NOT NULL,
  credits INTEGER NOT NULL CHECK (credits >= 0),
  draws INTEGER NOT NULL CHECK (draws >= 0)
);

-- How many free prizes each user has been handed of each game, paid or not.
CREATE TABLE IF NOT EXISTS escrow_draws (
  user_id INTEGER NOT NULL REFERENCES users,
  level_id INTEGER NOT NULL,
  drawn INTEGER NOT NULL,
  PRIMARY KEY (user_id, level_id)
);
