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
